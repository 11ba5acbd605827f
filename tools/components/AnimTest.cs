using Kestrane.Character.Animation;

namespace Kestrane.Tools;

/// <summary>Sits on a character model whose animations are being tried, and reports the end of a shot.</summary>
public sealed class AnimTest : Component, IClipEventListener
{
    const float HeadStart = 2;

    public Animator anim => Node.Require<Animator>();

    public void OnClipEvent(string name)
    {
        if (name == AnimEvent.ShotComplete)
            Log.Info("Shot Complete");
    }

    protected override void OnCreate() => anim.Advance(HeadStart);
}
