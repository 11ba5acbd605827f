/*
 * Ties each box's model name to a model factory and an opening sound, in one table that serves the
 * shop and the opening alike. Register turns each row into a template that BoxOpening builds on
 * request, while ModelOf hands BoxPictures the same model for its still lifes. The table holds
 * factories, so filling it makes no mesh, but it does read the clips of BoxSounds and so creates
 * them. A name that isn't in the table makes ModelOf throw.
 */
using Kestrane.Assets.Scenery;
using Kestrane.MainMenu;
using QuorvelLib.Data;

namespace Kestrane.Assets.Boxes;

/// <summary>The boxes' templates, by the model names of the design data, and their pictures.</summary>
public static class BoxAssets
{
    /// <summary>
    /// A stem to which the grade is appended, so grade 2 is found under "Weapon2".
    /// </summary>
    const string WeaponModel = "Weapon";
    const string DossierModel = "Dossier";

    /// <summary>Each look has its own model name, so the box that opens is the one in the shop's picture.</summary>
    static readonly Dictionary<string, (Func<BoxModel> Model, AudioClip Sound)> Templates = new()
    {
        ["Parcel"] = (() => BoxPictures.Parcel, BoxSounds.Wood),
        ["Supply"] = (() => BoxPictures.ArmyCrate, BoxSounds.Wood),
        ["Gift"] = (BoxModels.Gift, BoxSounds.Wood),
        ["Money"] = (BoxModels.Money, BoxSounds.Till),
        [WeaponModel + 1] = (() => BoxModels.Weapon(Theme.Grade(1)), BoxSounds.Metal),
        [WeaponModel + 2] = (() => BoxModels.Weapon(Theme.Grade(2)), BoxSounds.Metal),
        [WeaponModel + 3] = (() => BoxModels.Weapon(Theme.Grade(3)), BoxSounds.Metal),
        [WeaponModel + 4] = (() => BoxModels.Weapon(Theme.Grade(4)), BoxSounds.Metal),
        [DossierModel + 1] = (() => BoxModels.Dossier(Theme.Grade(1)), BoxSounds.Paper),
        [DossierModel + 2] = (() => BoxModels.Dossier(Theme.Grade(2)), BoxSounds.Paper),
        [DossierModel + 3] = (() => BoxModels.Dossier(Theme.Grade(3)), BoxSounds.Paper),
        ["Strongbox"] = (() => BoxModels.Elite(Finish.Steel, Finish.Warning, Theme.Ally), BoxSounds.Fanfare),
        ["Elite"] = (BoxModels.BlackAndGold, BoxSounds.Fanfare),
        [LootboxCtrl.LevelUpModel] = (BoxModels.LevelUp, BoxSounds.Fanfare),
    };

    /// <summary>The box itself, as it stands in the shop and falls in the opening.</summary>
    internal static BoxModel ModelOf(LootboxData box) => Templates[LootboxCtrl.ModelOf(box)].Model();

    /// <summary>
    /// Compares only the stem, so that a dossier of whatever grade matches.
    /// </summary>
    internal static bool IsDossier(LootboxData box) => box.prefab.StartsWith(DossierModel, StringComparison.Ordinal);

    /// <summary>
    /// Made on first use and then kept. A picture's place in the lists is its box's rank by id,
    /// which equals the id only while the ids run from 0 without a gap.
    /// </summary>
    public static LootBoxIcons Icons => field ??= new LootBoxIcons
    {
        icons = [.. BoxesById().Select(BoxPictures.Of)],
        second = [.. BoxesById().Select(BoxPictures.Emblem)],
        lvlUp = BoxPictures.Of(LootboxCtrl.LevelUpModel, () => BoxModels.LevelUp().Build()),
    };

    public static void Register()
    {
        // Each pass captures its own model and sound, and model() runs only when the template is
        // asked for.
        foreach (var (name, (model, sound)) in Templates)
            Resources.Register(LootboxCtrl.TemplateFolder + name, () => BoxOpening.Build(model(), sound));
    }

    /// <summary>
    /// Leaves out the level-up boxes, whose ids begin at lvlStartId and which share the one lvlUp
    /// picture.
    /// </summary>
    static IEnumerable<LootboxData> BoxesById() =>
        KsData.data.lootbox.dict.Values.Where(box => box.myId < LootboxData.lvlStartId).OrderBy(box => box.myId);
}
