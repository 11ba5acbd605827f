namespace Kestrane.UI;

/// <summary>Announces how the battle ended and, once its reward is in, leads on to the statistics.</summary>
public sealed class EndWindow : Component
{
    public const string SoundName = "EndSound";

    const float AnimTime = 0.3f;
    const float AnimTimeIcon = 0.4f;
    const float ContinueDelay = 1.4f;

    Ending? ending;
    int lvlUp;
    bool rewardReceived;
    bool handedOver;

    /// <summary>Until then the continue button does nothing.</summary>
    public bool RewardReceived => rewardReceived;

    public required ResultBanner banner { get; init; }
    public required AudioClip winSound { get; init; }
    public required AudioClip defeatSound { get; init; }
    public required Label continueText { get; init; }
    public required Button continueBtn { get; init; }
    public required Image accept { get; init; }

    public void Show(GameResult result, Dictionary<byte, BattleEfficiency> scores, Hollow[] chars)
    {
        if (ending is not null)
            return;
        var won = Scorer.Won(Owner.team, result);
        ending = new Ending(result, scores, chars, PlayAcrossScenes(won ? winSound : defeatSound));

        accept.Node.SetActive(false);
        banner.message.Node.SetActive(false);
        banner.SetResult(won);
        continueText.Text = Loc.GetText("ST_CONTINUE");
        continueBtn.SetOnClick(On_ContinueClick);
        Node.SetActive(true);
        Run(PlayAnimStrip());
        Run(PlayAnimIcon());
    }

    /// <summary>
    /// The offline server reports its reward, and the battle then unlocks the window with an empty one of its own,
    /// which must not take back the level that the first reported.
    /// </summary>
    public void OnRewardReceived(int lvlUp) => (this.lvlUp, rewardReceived) = (Math.Max(this.lvlUp, lvlUp), true);

    public void On_ContinueClick()
    {
        if (!rewardReceived || ending is null)
            return;
        if (Game.tutorBattle)
        {
            Game.tutorBattle = false;
            Login.EnterAfterTutorial();
            return;
        }

        var carrier = new Node("CharactersCarrier").Spawn().Add(new CharactersCarrier());
        carrier.Node.Add(new KeptForStatistics());
        carrier.TakeCharacters(ending.Chars, ending.Scores, ending.Result);
        carrier.rewardForLvlUp = lvlUp;
        handedOver = true;
        Scenes.Load(StatisticsUI.SceneName);
    }

    // The sound outlives the battle only for the statistics, which then dispose of it.
    protected override void OnDestroy()
    {
        if (!handedOver)
            ending?.Sound.Destroy();
    }

    static Node PlayAcrossScenes(AudioClip clip)
    {
        var source = new Node(SoundName).Keep().Add(new AudioSource { Clip = clip });
        source.Node.Add(new KeptForStatistics());
        source.Play();
        return source;
    }

    static IEnumerable<Wait> Grow(float seconds, Action<float> showShare)
    {
        for (var t = 0f; t < seconds; t += Clock.Delta)
        {
            showShare(t / seconds);
            yield return Wait.Frame;
        }
        showShare(1);
    }

    IEnumerable<Wait> PlayAnimStrip()
    {
        var strip = banner.strip.Rect;
        var height = strip.Height;
        return Grow(AnimTime, share => strip.Height = height * share);
    }

    IEnumerable<Wait> PlayAnimIcon()
    {
        yield return Wait.For(Grow(AnimTimeIcon, share => banner.icon.Rect.Scale = share));
        banner.message.Node.SetActive(true);
        Run(Activate());
    }

    IEnumerable<Wait> Activate()
    {
        yield return Wait.Seconds(ContinueDelay);
        continueBtn.Node.SetActive(true);
        accept.Node.SetActive(true);
    }

    sealed record Ending(GameResult Result, Dictionary<byte, BattleEfficiency> Scores, Hollow[] Chars, Node Sound);
}
