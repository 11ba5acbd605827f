/*
 * Shows a run of slides from a fixed list, one at a time, and calls back when the player clicks
 * past the run's end. Initialize must come first, since it wires both buttons and hides the node.
 * Each ShowSlides call then replaces the end and the callback and shows the node again.
 */
namespace Kestrane;

/// <summary>One page of the tutorial.</summary>
public sealed record Slide(Sprite sprite, [LocKey] string locKey);

/// <summary>Shows a run of the tutorial's slides; the very last one leads on to the first battle.</summary>
public sealed class TutorialSlides : Component
{
    int cur;
    int end;
    Action? OnComplete;

    public required Image image { get; init; }
    public required Label content { get; init; }
    public required Button nextSlide { get; init; }
    public required Button toBattle { get; init; }
    public required IReadOnlyList<Slide> slides { get; init; }

    public void Initialize(Action onBattleClick)
    {
        nextSlide.SetOnClick(OnNextSlideClick);
        toBattle.SetOnClick(onBattleClick);
        Node.SetActive(false);
    }

    public void ShowSlides(int start, int end, Action onComplete)
    {
        (this.end, OnComplete) = (end, onComplete);
        Node.SetActive(true);
        SetSlide(start);
    }

    void SetSlide(int i)
    {
        cur = i;
        image.Sprite = slides[i].sprite;
        content.Text = Loc.GetText(slides[i].locKey);
        var isLast = i == slides.Count - 1;
        nextSlide.Node.SetActive(!isLast);
        toBattle.Node.SetActive(isLast);
        Metrics.Instance.ShowTutorSlide(i + 1);
    }

    void OnNextSlideClick()
    {
        // In the run (3, 5), clicks on 3 and 4 move on, and the click on 5 closes the run.
        if (cur != end)
        {
            SetSlide(cur + 1);
            return;
        }
        // Hidden before the callback, so that a callback which opens another run does not have it
        // hidden again.
        Node.SetActive(false);
        OnComplete?.Invoke();
    }
}
