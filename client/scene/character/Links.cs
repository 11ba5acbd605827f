namespace Kestrane.Character;

/// <summary>
/// The bones of a character model that things are attached to; each is null where the model lacks it.
/// </summary>
public sealed class Links : Component
{
    public Node? rHand { get; private set; }

    /// <summary>Where the main weapon hangs while the hands are busy.</summary>
    public Node? weapon1 { get; private set; }

    /// <summary>Where the other main weapon is carried.</summary>
    public Node? weapon2 { get; private set; }

    public Node? rpg { get; private set; }
    public Node? pistol { get; private set; }
    public Node? chest { get; private set; }
    public Node? leftAnkle { get; private set; }
    public Node? rightAnkle { get; private set; }

    public void NewSetup()
    {
        var hips = Node.Find("root/Hips1");
        pistol = hips?.Find("R_UpLeg1/Pistol");
        leftAnkle = hips?.Find("L_UpLeg1/L_Leg1/L_Foot1");
        rightAnkle = hips?.Find("R_UpLeg1/R_Leg1/R_Foot1");
        chest = hips?.Find("Spine1/Spine2/Spine3");
        weapon1 = chest?.Find("Weapon1");
        weapon2 = chest?.Find("Weapon2");
        rpg = chest?.Find("Weapon_RPG");
        rHand = chest?.Find("R_Clavicle1/R_Arm1/R_ForeArm1/R_Hand1/Rhand");
    }

    /// <summary>Seats an item exactly on a bone. On a model without that bone it stays where it is.</summary>
    public static void Attach(Node? item, Node? bone)
    {
        if (bone is not null)
            item?.SetParentAndReset(bone);
    }
}
