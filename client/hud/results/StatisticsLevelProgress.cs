namespace Kestrane.UI;

/// <summary>The player's way to the next level, with what the battle paid.</summary>
public sealed class StatisticsLevelProgress : Component
{
    const string lvlTxt = "<size=60%>Ур.";

    public required Label curLevel { get; init; }
    public required Label nextLevel { get; init; }
    public required Label curExp { get; init; }
    public required Label targetExp { get; init; }
    public required Label receivedExp { get; init; }
    public required Label receivedSoft { get; init; }
    public required Image filler { get; init; }
    public required UiRect progressRect { get; init; }
    public required UiRect pointer { get; init; }

    /// <param name="lastLevel">
    /// The level that the profile already ends on, when it holds the battle's experience: the bar never passes it.
    /// </param>
    public void Setup(int wasLvl, int wasExp, int getExp, int getSoft, int lastLevel = int.MaxValue)
    {
        var (level, exp) = (wasLvl, wasExp + getExp);
        var need = KsData.meta.NeedExpForNextLevel(level);
        if (need > 0 && exp >= need && level < lastLevel)
        {
            exp -= need;
            need = KsData.meta.NeedExpForNextLevel(++level);
        }

        (curLevel.Text, nextLevel.Text) = ($"{level}{lvlTxt}", $"{level + 1}{lvlTxt}");
        (curExp.Text, targetExp.Text) = ($"{exp}", $"{need}");
        (receivedExp.Text, receivedSoft.Text) = ($"{getExp}", $"{getSoft}");

        // Experience can stand above the need until the next battle raises the level, and the bar is then full.
        filler.FillAmount = need > 0 ? Math.Clamp((float)exp / need, 0, 1) : 1;
        pointer.X = filler.FillAmount * progressRect.Width;
        Node.SetActive(true);
    }
}
