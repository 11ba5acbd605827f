/*
 * Fills the lookup tables through which the game finds a sprite for an ability, effect, class,
 * part, grade, item or currency. Where it can, it derives file names from constants by reflection
 * or from enum names, so the names in the data classes and the icon files must agree. The tables
 * are static fields set in the order they are written, and GradeMarks reads Grades.sprite, so
 * Grades has to stay above it. An exception in one initialiser makes the whole class unusable.
 */
using QuorvelLib.Data;
using QuorvelLib.Effects;

namespace Kestrane.Assets;

/// <summary>Where the design data's numbers meet their pictures.</summary>
public static class Catalogs
{
    /// <summary>
    /// The passives are keyed by the value of each public constant in PassiveId. Two constants with
    /// one value would make ToDictionary throw, and so would a public field that isn't a constant
    /// or doesn't fit a byte.
    /// </summary>
    public static readonly AbilityIcons Abilities = new()
    {
        abilities = AbilityPictures(),
        passives = Constants(typeof(PassiveId)).ToDictionary(id => (int)id.Value, id => Passive(id.Name)),
        passive = Ability("passive"),
        btnNormalState = Theme.CardPlate,
        btnActiveState = Theme.SelectedPlate,
        btnHighlightedState = Theme.Raised(Color.Hex(0x2F5478), Color.Hex(0x21364D), Theme.Ally),
        bgPlanning = Theme.Raised(Color.Hex(0x2378C2), Color.Hex(0x17548C), Theme.Ally),
        bgComplete = Theme.CardPlate,
        iconScale = KeyCurve.Eased((0, 0.4f), (0.15f, 1.35f), (0.4f, 1)),
    };

    /// <summary>
    /// Listed by hand, as an effect's name can differ from its picture's: courage shows
    /// freshSpirit. An effect that isn't listed has no entry here.
    /// </summary>
    public static readonly EffectIcons Effects = new() { effects = EffectPictures() };

    /// <summary>
    /// The red versions are the same files tinted in the enemy's colour, so a changed icon changes
    /// both.
    /// </summary>
    public static readonly ClassIcons Classes = new()
    {
        scout = IconSprite("Classes/scout"),
        infantry = IconSprite("Classes/infantry"),
        shooter = IconSprite("Classes/shooter"),
        scoutRed = IconSprite("Classes/scout").Tinted(Theme.Enemy),
        infantryRed = IconSprite("Classes/infantry").Tinted(Theme.Enemy),
        shooterRed = IconSprite("Classes/shooter").Tinted(Theme.Enemy),
    };

    public static readonly ClassAvatars Avatars = new()
    {
        scout = IconSprite("Avatars/scout"),
        infantry = IconSprite("Avatars/infantry"),
        shooter = IconSprite("Avatars/shooter"),
    };

    /// <summary>
    /// The portraits follow the order of Cast.Characters, so reordering the cast reorders the
    /// icons.
    /// </summary>
    public static readonly CharacterIcons Characters = new()
    {
        icons = [.. Figures.Cast.Characters.Select(Figures.FigureAssets.Portrait)],
        hireIcon = IconSprite("Ui/recruit"),
    };

    /// <summary>
    /// Enum.GetNames sorts by value, so a part's place in the list is its value as long as the
    /// values run from 0 without a gap. Each name needs a file in Parts.
    /// </summary>
    public static readonly WeaponPartIcons Parts = new()
    {
        parts = [.. Enum.GetNames<Quorvel.Common.PartType>().Select(name => IconSprite("Parts/" + name))],
    };

    /// <summary>
    /// Shown as the emblem of a box of recruits, chosen by the grade of its first loot.
    /// </summary>
    public static readonly CharTokens Tokens = new()
    {
        common = IconSprite("Tokens/common"),
        advanced = IconSprite("Tokens/advanced"),
        rare = IconSprite("Tokens/rare"),
    };

    /// <summary>A plate in each grade's colour, to lie behind a weapon or a part.</summary>
    public static readonly GradeIcons Grades = new()
    {
        grades = [.. Theme.Grades.Select(GradePlate)],
        sprite = new Plate { Top = Color.White.WithAlpha(0.05f), Bottom = Color.White.WithAlpha(0.5f), Radius = 4 },
        colors = Theme.Grades,
    };

    /// <summary>The grades' insignia.</summary>
    public static readonly GradeIcons GradeMarks = new()
    {
        grades = [.. Theme.Grades.Select((color, grade) => IconSprite($"Grades/{grade}").Tinted(color))],
        sprite = Grades.sprite,
        colors = Theme.Grades,
    };

    /// <summary>
    /// Counts up from 0 and stops at the first number without a file, so the place in the list
    /// equals the uid. With files 0, 1, 2 and 4 it holds three icons, and 4 is never reached.
    /// </summary>
    public static readonly ConsumablesIcons Consumables = new()
    {
        icons = [.. Enumerable.InfiniteSequence(0, 1).TakeWhile(HasItemIcon).Select(uid => IconSprite($"Items/{uid}"))],
    };

    public static readonly CurrencyIcons Currencies = new()
    {
        soft = IconSprite("Currency/soft"),
        hard = IconSprite("Currency/hard"),
    };

    static Dictionary<int, Sprite> AbilityPictures()
    {
        // The area ability is left out because it has no single picture; each of its types gets
        // its own below.
        var pictures = Constants(typeof(AbilityId))
            .Where(id => id.Value != AbilityId.aoe)
            .ToDictionary(id => (int)id.Value, id => Ability(id.Name));
        // An area type is stored under the sum of the two ids, so type 2 is at aoe + 2. An ability
        // that already had that number would lose its picture without an error.
        foreach (var (name, type) in Constants(typeof(AoeType)))
            pictures[AbilityId.aoe + type] = IconSprite("AreaWeapons/" + name);
        // Not an ability but a further picture under a reserved key. It is written last, so it
        // wins over whatever held that key.
        pictures[AbilityIcons.foldedKey] = Ability("folded");
        return pictures;
    }

    /// <summary>An effect looks like whatever causes it, so the player can tell where it came from.</summary>
    static Dictionary<byte, Sprite> EffectPictures() => new()
    {
        [Effect.lieDown] = Ability("lieDown"),
        [Effect.binoculars] = Ability("binoculars"),
        [Effect.evasion] = Ability("evasion"),
        [Effect.incArmor] = Ability("incArmor"),
        [Effect.assault] = Ability("assault"),
        [Effect.masking] = Ability("masking"),
        [Effect.silentStep] = Ability("silentStep"),
        [Effect.sprint] = Ability("sprint"),
        [Effect.takePosition] = Ability("takePosition"),
        [Effect.provocation] = Ability("provocation"),
        [Effect.feetShot] = Ability("feetShot"),
        [Effect.marker] = Ability("marker"),
        [Effect.adrenalin] = Passive("adrenalin"),
        [Effect.testosteron] = Passive("testosteron"),
        [Effect.maniac] = Passive("maniac"),
        [Effect.masochist] = Passive("masochist"),
        [Effect.courage] = Passive("freshSpirit"),
        [Effect.hopeOfTheTeam] = Passive("hopeOfTheTeam"),
        [Effect.shootingOnIntuition] = Passive("shootingOnIntuition"),
        [Effect.sharpEye] = Passive("sharpEye"),
        [Effect.thirstOfBlood] = Passive("thirstOfBlood"),
        [Effect.preparation] = Passive("preparation"),
        [Effect.bunker] = Passive("bunker"),
        [Effect.coverMaster] = Passive("coverMaster"),
        [Effect.bleeding] = Passive("bleeding"),
        [Effect.rustyShells] = Passive("rustyShells"),
        [Effect.trap] = IconSprite("AreaWeapons/trap"),
        [Effect.knockdown] = IconSprite("Effects/knockdown"),
        [Effect.stunGrenade] = IconSprite("Effects/stun"),
        [Effect.poison] = IconSprite("Effects/poison"),
    };

    /// <summary>An icon file is named after its id's constant, so a new id needs only a new file.</summary>
    static IEnumerable<(string Name, byte Value)> Constants(Type ids) =>
        ids.GetFields().Select(field => (field.Name, Convert.ToByte(field.GetRawConstantValue())));

    /// <summary>
    /// Mixes 14 percent of the grade's colour into Night for one shade and 40 for the other, so the
    /// plates stay dark and the weapon in front stands out.
    /// </summary>
    static Sprite GradePlate(Color color) => Theme.Raised(
        Color.Lerp(Theme.Night, color, 0.14f), Color.Lerp(Theme.Night, color, 0.4f), color.WithAlpha(0.7f));

    /// <summary>
    /// Spells out the folder and extension that the names given to IconSprite leave off. If the
    /// icons move, this must follow, or the list of consumables comes out empty.
    /// </summary>
    static bool HasItemIcon(int uid) => Resources.HasFile($"Icons/Items/{uid}.svg");

    /// <summary>
    /// The name is often a constant's own, so renaming a constant in AbilityId means renaming its
    /// file.
    /// </summary>
    static Sprite Ability(string name) => IconSprite("Abilities/" + name);

    /// <summary>
    /// The same for PassiveId, from a folder of its own, so a passive and an ability may share a
    /// name.
    /// </summary>
    static Sprite Passive(string name) => IconSprite("Passives/" + name);
}
