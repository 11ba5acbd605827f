namespace Kestrane.UI;

/// <summary>Holds the icons of what a team-mate plans to do at one place.</summary>
public sealed class AllyAbilityBar : Component
{
    public required Node holder { get; init; }
}
