namespace Kestrane.Assets.Figures;

/// <summary>
/// The bones that carry a figure's mesh. Parents come first, and each left bone follows its right twin.
/// </summary>
public enum Bone
{
    Hips,
    Waist,
    Belly,
    Chest,
    Neck,
    Head,
    RightClavicle,
    LeftClavicle,
    RightArm,
    LeftArm,
    RightForearm,
    LeftForearm,
    RightHand,
    LeftHand,
    RightThigh,
    LeftThigh,
    RightShin,
    LeftShin,
    RightFoot,
    LeftFoot,

    // Things that are in a hand only during an action; the clips shrink them to nothing for the rest of the time.
    Grenade,
    Knife,
    Injector,
    Mine,
    Magazine,
}
