namespace Kestrane.Assets;

/// <summary>Gives the scene its light while a backdrop is shown, so that one camera can serve several.</summary>
sealed class LightingZone(Lighting lighting) : Component
{
    protected override void OnEnable() => Lighting.Current = lighting;
}
