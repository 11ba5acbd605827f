namespace QuorvelLib;

/// <summary>The battle as shots, actions and effects see it.</summary>
public interface IWorld
{
    IRandom random { get; }

    CharacterDetector detector { get; }

    PassiveSettings ps { get; }

    Pers GetPers(byte id);

    /// <summary>The share, 0 to 1, of <paramref name="target"/> that is shielded from a shot.</summary>
    float Cover(Point2 source, Point2 target);

    List<Pers> FindPers(Predicate<Pers> match);

    /// <summary>The team-mates who heal when <paramref name="target"/> is hit.</summary>
    List<Pers> CheckForCompassive(Pers target);

    bool HaveHopeOfTheTeamEffect(Pers actor);

    /// <summary>The one way to lose hit points; <paramref name="damage"/> is in whole points, not tenths.</summary>
    AppliedDamage ApplyDamage(Pers actor, Pers target, float damage, int armorPiercing, float xArmor);

    /// <summary>The damage factor that the passives of <paramref name="actor"/> give against this aim.</summary>
    float GetBehaviorMultiplier(Pers actor, Pers aim);

    void ApplyBleed(byte source, byte target, short power);
}
