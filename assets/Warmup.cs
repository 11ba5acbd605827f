using System.Runtime.CompilerServices;
using Kestrane.Assets.Boxes;
using Kestrane.Assets.Figures;
using Kestrane.Assets.Sounds;
using Kestrane.Assets.Weapons;

namespace Kestrane.Assets;

/// <summary>
/// Lets idle cores make, while the window opens, what the first scenes would otherwise wait for. Each of these is
/// made once by whichever thread asks first, so a failure here shows where the game itself asks.
/// </summary>
public static class Warmup
{
    /// <summary>The holders of the game's clips. Each clip made is handed to the mixer to synthesise ahead of its play.
    /// </summary>
    static readonly Type[] SoundHolders =
    [
        typeof(ClickSound), typeof(HudSounds), typeof(ResultLook), typeof(EffectSounds), typeof(BoxSounds),
        typeof(WeaponSounds), typeof(BodySounds), typeof(FootstepSounds),
    ];

    public static void Begin()
    {
        Texture.PaintsAhead = true;
        Task.Run(Outpost.Prepare);
        Task.Run(() => KsData.data);
        Task.Run(Sprite.WarmUp);
        Task.Run(HomeBase.Prepare);
        Task.Run(FigureAssets.Prepare);
        Task.Run(WeaponAssets.Prepare);
        Task.Run(MakeSounds);
    }

    static void MakeSounds()
    {
        foreach (var holder in SoundHolders)
            RuntimeHelpers.RunClassConstructor(holder.TypeHandle);
    }
}
