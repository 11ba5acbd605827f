/*
 * Switches between two exclusive forms, icon and silhouette, and moves the silhouette's filling
 * towards a target over time. VisibilityPresenter chooses the form and, while the silhouette is
 * shown, supplies the target and the warning; OnUpdate does the moving.
 */
namespace Kestrane.UI;

/// <summary>An eye while the own character is seen, else a silhouette that fills as it stands out.</summary>
public sealed class VisibilityView : Component
{
    const float FullObscurity = 1.5f;
    const float ChangePerSecond = 2;

    float curValue;
    float targetValue;

    public required Image visibilityIcon { get; init; }
    public required Sprite seeableSprite { get; init; }
    public required Sprite lightedSprite { get; init; }
    public required Image warnIcon { get; init; }
    public required Node silhouetteBg { get; init; }
    public required Image silhouetteFiller { get; init; }

    public void ShowIcon(bool seeable)
    {
        visibilityIcon.Sprite = seeable ? seeableSprite : lightedSprite;
        ShowForm(silhouette: false);
    }

    public void ShowSilhouette() => ShowForm(silhouette: true);

    public void HideAll()
    {
        ShowForm(silhouette: false);
        visibilityIcon.Node.SetActive(false);
    }

    public void ShowWarning(bool shown) => warnIcon.Node.SetActive(shown);

    public void SetInitialValue(float value) => curValue = targetValue = value;

    public void SetTargetValue(float value) => targetValue = value;

    /// <summary>
    /// Jumps to the target, so that the filling does not slide from a stale value.
    /// </summary>
    protected override void OnEnable() => curValue = targetValue;

    protected override void OnUpdate()
    {
        curValue = Maths.MoveTowards(curValue, targetValue, ChangePerSecond * Clock.Delta);
        // A value of 0.75 fills half of the silhouette, and at 2 per second the way from 0 to 1.5
        // takes 0.75 seconds.
        silhouetteFiller.FillAmount = curValue / FullObscurity;
    }

    void ShowForm(bool silhouette)
    {
        visibilityIcon.Node.SetActive(!silhouette);
        silhouetteBg.SetActive(silhouette);
        // A change of form clears the warning, so ShowWarning has to come after ShowSilhouette.
        ShowWarning(false);
    }
}
