namespace Kestrane.MainMenu;

/// <summary>Asks for the free box.</summary>
public sealed class TryToOpenBonusLootbox : Signal;

/// <summary>Asks to buy the box of an id.</summary>
public sealed class TryToBuyLootbox : Signal<short>;

/// <summary>Asks to learn a talent: the mercenary's slot, the talent's place and its value.</summary>
public sealed class TryToLearnAbility : Signal<byte, byte, byte>;

/// <summary>Asks to heal the mercenary of a slot, paying by a <see cref="HealMode"/>.</summary>
public sealed class TryToHealMercenary : Signal<byte, byte>;

/// <summary>Asks to finish a process early: its type, slot and uid.</summary>
public sealed class TryToFinishProcess : Signal<ProcessType, byte, short>;

/// <summary>Asks to make a medkit in a slot.</summary>
public sealed class TryToProduceMedkit : Signal<byte>;

/// <summary>Asks to make, in a slot, the consumable of a uid.</summary>
public sealed class TryToProduceItem : Signal<byte, short>;

/// <summary>Asks to assemble the weapon of a uid.</summary>
public sealed class TryToProduceWeapon : Signal<short>;

/// <summary>Asks for the exchange that an <see cref="ExchangeWriter"/> wrote.</summary>
public sealed class TryToExchangeParts : Signal<byte[]>;

/// <summary>Asks to upgrade the building of a type.</summary>
public sealed class TryToUpgradeBuilding : Signal<byte>;

/// <summary>Asks to promote the mercenary of a slot.</summary>
public sealed class TryToRaiseMercRank : Signal<byte>;

/// <summary>Asks to buy a barracks slot.</summary>
public sealed class TryToBuyMercSlot : Signal<byte>;

/// <summary>Asks to hire, into a slot, the character of a uid.</summary>
public sealed class TryToHireMerc : Signal<byte, byte>;

/// <summary>Asks to make the mercenary of a slot the selected one.</summary>
public sealed class TryToChangeCharacter : Signal<byte>;

/// <summary>Asks to arm the mercenary of a slot with the weapon at an index of the profile.</summary>
public sealed class TryToChangeWeapon : Signal<byte, short>;

/// <summary>Asks leave to fight a battle on this machine.</summary>
public sealed class TryToPlayOfflineGame : Signal;

/// <summary>Asks to be matched with other players.</summary>
public sealed class AddToMatchmaking : Signal;

/// <summary>Asks to leave the matchmaking queue.</summary>
public sealed class TryToRemoveFromMatchmaking : Signal;
