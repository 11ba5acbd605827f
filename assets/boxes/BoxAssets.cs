using Kestrane.MainMenu;
using QuorvelLib.Data;

namespace Kestrane.Assets.Boxes;

/// <summary>The boxes' templates, by the model names of the design data, and their pictures.</summary>
public static class BoxAssets
{
    static readonly Dictionary<string, (Func<BoxModel> Model, AudioClip Sound)> Templates = new()
    {
        ["Supply"] = (() => BoxPictures.ArmyCrate, BoxSounds.Wood),
        ["Gift"] = (BoxModels.Gift, BoxSounds.Wood),
        ["Money"] = (BoxModels.Money, BoxSounds.Till),
        ["Weapon"] = (() => BoxModels.Weapon(Theme.Accent), BoxSounds.Metal),
        ["Dossier"] = (() => BoxModels.Dossier(Theme.Ally), BoxSounds.Paper),
        ["Elite"] = (BoxModels.BlackAndGold, BoxSounds.Fanfare),
        [LootboxCtrl.LevelUpModel] = (BoxModels.LevelUp, BoxSounds.Fanfare),
    };

    public static LootBoxIcons Icons => field ??= new LootBoxIcons
    {
        icons = [.. BoxesById().Select(BoxPictures.Of)],
        second = [.. BoxesById().Select(BoxPictures.Emblem)],
        lvlUp = BoxPictures.Of(LootboxCtrl.LevelUpModel, () => BoxModels.LevelUp().Build()),
    };

    public static void Register()
    {
        foreach (var (name, (model, sound)) in Templates)
            Resources.Register(LootboxCtrl.TemplateFolder + name, () => BoxOpening.Build(model(), sound));
    }

    static IEnumerable<LootboxData> BoxesById() =>
        KsData.data.lootbox.dict.Values.Where(box => box.myId < LootboxData.lvlStartId).OrderBy(box => box.myId);
}
