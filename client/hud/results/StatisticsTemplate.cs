namespace Kestrane.UI;

/// <summary>The card of one character's results, under the character's figure.</summary>
public sealed class StatisticsTemplate : Component
{
    Vector3 stand;

    public required Label nickName { get; init; }
    public required Label kills { get; init; }
    public required Label damage { get; init; }
    public required Node selector { get; init; }
    public required Node best { get; init; }

    public void Setup(string name, int killsValue, float damageDeal) =>
        (nickName.Text, kills.Text, damage.Text) = (name, $"{killsValue}", damageDeal.ToText());

    public void StandUnder(Vector3 place) => stand = place;

    /// <summary>Marks the card as the player's own.</summary>
    public void SetActive() => selector.SetActive(true);

    public void SetBest() => best.SetActive(true);

    protected override void OnLateUpdate() => Node.Rect.ScreenPosition = Utils.ScreenPos(stand);
}
