using Kestrane.MainMenu;

namespace Kestrane.Assets;

/// <summary>What the menu scene builds first, for its screens to be wired to.</summary>
/// <param name="weaponStand">Where the weapon screen's camera looks.</param>
public sealed record MenuParts(
    Routing routing, ModalWindow modal, HealWindow healWindow, StatsModifier statsModifier, Node weaponStand);
