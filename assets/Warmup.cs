using Kestrane.Assets.Figures;
using Kestrane.Assets.Weapons;

namespace Kestrane.Assets;

/// <summary>
/// Lets idle cores make, while the window opens, what the first scenes would otherwise wait for. Each of these is
/// made once by whichever thread asks first, so a failure here shows where the game itself asks.
/// </summary>
public static class Warmup
{
    public static void Begin()
    {
        Texture.PaintsAhead = true;
        Task.Run(Outpost.Prepare);
        Task.Run(() => KsData.data);
        Task.Run(Sprite.WarmUp);
        Task.Run(HomeBase.Prepare);
        Task.Run(FigureAssets.Prepare);
        Task.Run(WeaponAssets.Prepare);
    }
}
