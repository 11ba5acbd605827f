using QuorvelLib.StatsModule;

namespace Kestrane.UI;

/// <summary>One player's row: name, class, health, and whether the player still plans, is ready or is dead.</summary>
public sealed class EnemyView : Component
{
    /// <summary>What stays of the bar of a character who is barely alive.</summary>
    const float LastSliver = 5;

    const float DeadOpacity = 0.5f;

    public required Label userName { get; init; }
    public required Image classIcon { get; init; }
    public required Image stateIcon { get; init; }
    public required Sprite planningSprite { get; init; }
    public required Sprite confirmedSprite { get; init; }
    public required Sprite deadSprite { get; init; }

    /// <summary>Slides out of its track as health is lost.</summary>
    public required UiRect hp { get; init; }

    /// <summary>1 to slide to the right, -1 to the left.</summary>
    public required int hpDir { get; init; }

    public required ClickDetector clickDetector { get; init; }
    public Hollow? hollow { get; set; }

    public void SetName(string name) => userName.Text = name;

    public void SetClassIcon(Sprite? sprite) => classIcon.Sprite = sprite;

    public void UpdateHp(Stats stats) =>
        hp.X = hpDir * (stats.hp.value == 0 ? hp.Width : (1 - stats.hp.percent) * (hp.Width - LastSliver));

    public void ToPlanningState() => ShowUnlessDead(planningSprite);

    public void ToPlaybackState() => ToConfirmedState();

    /// <summary>The dead send plans too, empty ones.</summary>
    public void ToConfirmedState() => ShowUnlessDead(confirmedSprite);

    public void ToDeadState()
    {
        stateIcon.Sprite = deadSprite;
        Node.Rect.Opacity = DeadOpacity;
    }

    void ShowUnlessDead(Sprite state)
    {
        if (hollow is { Dead: true })
            ToDeadState();
        else
            stateIcon.Sprite = state;
    }
}
