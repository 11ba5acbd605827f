namespace Kestrane;

/// <summary>The read-only design data and the rules built on it, loaded on first use by any thread.</summary>
public static class KsData
{
    // The data never changes, so it outlives a host. A failed load leaves it empty for the next access to retry.
    static Hub? hub;
    static object? loading;

    static WeaponList? weapons;
    static CharacterInstantiator? characters;

    // Models are registered with one host, and go with it.
    static KsData() => Host.AtShutdown(() => (weapons, characters) = (null, null));

    public static GameData data => Loaded.Data;

    public static MapFactory mapFactory => Loaded.Maps;

    public static MetaPolicy meta => Loaded.Meta;

    public static ProfileCreator profileCreator => Loaded.Profiles;

    public static LootboxOpener lootboxOpener => Loaded.Opener;

    /// <summary>Holds every profile that comes in, stored or sent by the server, against the design data.</summary>
    public static ProfileRepairer profileRepairer => Loaded.Repairer;

    public static WeaponList weaponList => weapons ??= LoadAsset<WeaponList>(WeaponList.ResourcePath);

    public static CharacterInstantiator characterInstantiator =>
        characters ??= LoadAsset<CharacterInstantiator>(CharacterInstantiator.ResourcePath);

    /// <summary>Drops the design data, so that the next access reads the texts again.</summary>
    public static void Reload() => Volatile.Write(ref hub, null);

    static Hub Loaded => LazyInitializer.EnsureInitialized(ref hub, ref loading, Initialize);

    static Hub Initialize()
    {
        var factory = new EngineGameDataFactory(new EngineStrReader());
        var gameData = DesignDataCheck.Checked(factory.Create(new EngineLogger()));
        var profiles = new ProfileCreator(gameData);
        var opener = new LootboxOpener(gameData, profiles);
        var repairer = new ProfileRepairer(gameData, profiles);
        return new Hub(gameData, new EngineMapFactory(), new MetaPolicy(gameData.meta), profiles, opener, repairer);
    }

    static T LoadAsset<T>(string path) where T : class
    {
        var asset = Resources.Require<T>(path);
        Logger.Log($"{path} is loaded");
        return asset;
    }

    sealed record Hub(
        GameData Data, MapFactory Maps, MetaPolicy Meta, ProfileCreator Profiles, LootboxOpener Opener,
        ProfileRepairer Repairer);
}
