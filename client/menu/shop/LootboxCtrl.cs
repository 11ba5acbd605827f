/*
 * Loads a box's model, turns on the camera and the image that show it, and reports when its
 * animation ends. PlayAnim starts a routine that waits on the animator and then calls back; the
 * model stays in place until HideRendering or the next PlayAnim removes it.
 */
namespace Kestrane.MainMenu;

/// <summary>Plays a box model's opening in front of a camera of its own, which draws into the interface.</summary>
public sealed class LootboxCtrl : Component
{
    public const string TemplateFolder = "Lootbox/";
    public const string LevelUpModel = "LvlUp";
    public const int RenderLayer = 11;

    const float SkipSpeed = 100;

    Animator? anim;

    public required Node root { get; init; }
    public required Camera renderCamera { get; init; }
    public required Image lootboxRenderArea { get; init; }

    public Node? lootboxObj { get; private set; }

    public bool IsPlaying => anim is { IsPlaying: true };

    /// <summary>
    /// Boxes with ids from lvlStartId up share one model; the others name their own.
    /// </summary>
    public static string ModelOf(LootboxData box) => box.myId >= LootboxData.lvlStartId ? LevelUpModel : box.prefab;

    public void PlayAnim(int uid, Action onFinished)
    {
        RemoveModel();
        lootboxObj = Resources.Require<Node>(TemplateFolder + ModelOf(KsData.data.lootbox[uid]));
        anim = lootboxObj.Require<Animator>();
        lootboxObj.SetLayerOfTree(RenderLayer).SetParentAndReset(root);
        SetRendering(true);
        Run(CallWhenFinished(onFinished));
    }

    /// <summary>
    /// Speeds the animation up instead of cutting it off, so the waiting routine still ends
    /// normally and the callback still comes. Without a model it does nothing.
    /// </summary>
    public void FinishAnimFast() => anim?.Speed = SkipSpeed;

    public void HideRendering()
    {
        RemoveModel();
        SetRendering(false);
    }

    void RemoveModel()
    {
        // The routine has to stop before anim is cleared: a null anim makes IsPlaying false, which
        // would end the wait and call onFinished for a removed model.
        StopRoutines();
        lootboxObj?.Discard();
        (lootboxObj, anim) = (null, null);
    }

    void SetRendering(bool on)
    {
        lootboxRenderArea.Node.SetActive(on);
        renderCamera.Enabled = on;
    }

    IEnumerable<Wait> CallWhenFinished(Action onFinished)
    {
        yield return Wait.While(() => IsPlaying);
        onFinished();
    }
}
