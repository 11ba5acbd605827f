namespace Kestrane.UI;

/// <summary>Holds the icons of what a team-mate plans to do at one place.</summary>
public sealed class AllyAbilityBar : Component
{
    public required Node holder { get; init; }

    /// <summary>How many moves of the plan come before that place.</summary>
    public int pos { get; set; }
}
