namespace Kestrane;

/// <summary>The offline server's own set of the rules that it shares with the client.</summary>
public sealed class OfflineRules
{
    public OfflineRules(GameData data, MapFactory maps)
    {
        (Data, Maps) = (data, maps);
        Policy = new MetaPolicy(data.meta);
        Profiles = new ProfileCreator(data);
        Repairer = new ProfileRepairer(data, Profiles);
        Opener = new LootboxOpener(data, Profiles, new Random(Rng.NextSeed()));
        Manufacturer = new Manufacturer(data);
        Processes = new ProcessRules(data, Policy, Profiles);
    }

    public GameData Data { get; }
    public MapFactory Maps { get; }
    public MetaPolicy Policy { get; }
    public ProfileCreator Profiles { get; }
    public ProfileRepairer Repairer { get; }
    public LootboxOpener Opener { get; }
    public Manufacturer Manufacturer { get; }
    public ProcessRules Processes { get; }

    /// <summary>Opens a lootbox and puts its drop on the profile.</summary>
    public List<BoxItem> OpenLootbox(int uid, PlayerData profile)
    {
        var drop = Opener.Open(Data.lootbox[uid]);
        Opener.ApplyDropToPlayerData(drop, profile);
        return drop;
    }
}
