/*
 * Fills a panel with a character's name, class icon and six stats. The captions are set once in
 * OnCreate, and the values are rewritten by each call. Show builds new Stats from the character
 * data and takes the same path as a caller that brings Stats with talents already applied.
 */
using QuorvelLib.StatsModule;

namespace Kestrane.MainMenu;

/// <summary>A character's name, class and six main stats.</summary>
public sealed class TMCharacterStats : Component
{
    public required StatItem hp { get; init; }
    public required StatItem speed { get; init; }
    public required StatItem armor { get; init; }
    public required StatItem armorClass { get; init; }
    public required StatItem evasion { get; init; }
    public required StatItem vision { get; init; }
    public required ClassIcons classIcons { get; init; }
    public required Label characterName { get; init; }
    public required Image characterIcon { get; init; }

    /// <summary>The design values, before any talent.</summary>
    public void Show(CharacterData cd) => ShowModified(cd, new Stats(cd));

    public void ShowModified(CharacterData cd, Stats stats)
    {
        // The cast makes this a floating-point division, so a part of a point survives as far as
        // ToText.
        hp.Value = (stats.hp.max / (float)HpStat.tenthsPerPoint).ToText();
        speed.Value = stats.speed.Calculate().ToText();
        armor.Value = Percent(stats.armor.Calculate());
        armorClass.Value = $"{stats.armorClass}";
        evasion.Value = Percent(stats.evasion.Calculate());
        vision.Value = stats.vision.Calculate().ToText();
        ShowCharacterName(cd);
    }

    /// <summary>
    /// Touches only the name and the icon, so it can be called alone and leaves the six numbers as
    /// they were.
    /// </summary>
    public void ShowCharacterName(CharacterData cd)
    {
        characterName.Text = cd.name;
        characterIcon.Sprite = classIcons.GetIcon(cd.clas);
    }

    protected override void OnCreate()
    {
        // StatItem appends the colon and the space, so the captions need none.
        hp.Label = Loc.GetText("M_HP");
        speed.Label = Loc.GetText("M_SPEED");
        armor.Label = Loc.GetText("M_ARMOR");
        armorClass.Label = Loc.GetText("M_ARMOR_CLASS");
        evasion.Label = Loc.GetText("M_EVASION");
        vision.Label = Loc.GetText("M_ATTENTION");
    }

    /// <summary>
    /// Takes a fraction of one and adds no percent sign: 0.256 is shown as "26".
    /// </summary>
    static string Percent(float share) => $"{Maths.RoundToInt(share * 100)}";
}
