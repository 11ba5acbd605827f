namespace Kestrane.MainMenu;

/// <summary>A developer's way to alter the stored profile, which the menu scene may hold.</summary>
public interface IProfileModifier
{
    /// <summary>Runs before the offline server reads the profile.</summary>
    void ModifyData();
}
