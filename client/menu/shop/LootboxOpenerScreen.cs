namespace Kestrane.MainMenu;

/// <summary>The opening of a box: its animation, then the list of what it held. Both can be skipped.</summary>
public sealed class LootboxOpenerScreen : Component
{
    List<BoxItem> drop = [];
    bool skipped;
    bool animFinished;

    /// <summary>The menu's 3D backdrop, which need not be drawn while an opening covers it.</summary>
    public required Node content { get; init; }

    public required Node splash { get; init; }
    public required Button skip { get; init; }
    public required Label title { get; init; }
    public required DropList dropList { get; init; }
    public required LootboxCtrl lootboxCtrl { get; init; }

    /// <summary>From the start of an opening until its drop is accepted.</summary>
    public bool IsOpening => Node.ActiveSelf;

    /// <summary>Each model brings the sound of its own opening.</summary>
    AudioSource? aSrc => lootboxCtrl.lootboxObj?.Get<AudioSource>();

    public static string GetLootboxName(LootboxData box) =>
        box.myId < LootboxData.lvlStartId ? box.name : $"Награда за {box.myId - LootboxData.lvlStartId + 2} уровень";

    public void Ev_OnLootboxOpened(int uid, List<BoxItem> items)
    {
        (drop, skipped, animFinished) = (items, false, false);

        // Every level-up is played as the first level box, so its id does not tell the level.
        title.Text = uid < LootboxData.lvlStartId
            ? GetLootboxName(KsData.data.lootbox[uid])
            : Loc.GetText("M_LEVEL_REWARD");
        dropList.Hide();
        splash.SetActive(false);
        skip.Node.SetActive(true);
        content.SetActive(false);
        Node.SetActive(true);
        lootboxCtrl.PlayAnim(uid, OnAnimationFinished);
        aSrc?.Play();
    }

    public void OnSkipClick()
    {
        if (skipped)
            return;

        skipped = true;
        aSrc?.Mute = true;
        if (lootboxCtrl.IsPlaying)
            lootboxCtrl.FinishAnimFast();
        else if (dropList.IsPlaying)
            dropList.FinishAnim();
    }

    public void SkipOrHide()
    {
        if (animFinished)
            OnAcceptDrop();
        else
            OnSkipClick();
    }

    /// <summary>Lets the back key act on the opening, and tells whether one was showing.</summary>
    public bool HandleEscape()
    {
        if (!IsOpening)
            return false;

        SkipOrHide();
        return true;
    }

    protected override void OnCreate()
    {
        skip.SetOnClick(OnSkipClick);
        dropList.okBtn.SetOnClick(OnAcceptDrop);
    }

    void OnAnimationFinished()
    {
        animFinished = true;
        splash.SetActive(true);
        dropList.Show(drop, skipped);
    }

    void OnAcceptDrop()
    {
        if (dropList.IsPlaying)
            return;

        dropList.Hide();
        lootboxCtrl.HideRendering();
        content.SetActive(true);
        Node.SetActive(false);
    }
}
