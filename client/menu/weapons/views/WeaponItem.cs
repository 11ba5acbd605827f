/*
 * Extends a weapon card with a caption of copies, such as x3, hidden when there are none.
 */
namespace Kestrane.MainMenu;

/// <summary>A row of a <see cref="WeaponScrollList"/>.</summary>
public sealed class WeaponItem : WeaponCard
{
    public required Label count { get; init; }

    protected override float NameAlpha => 0.8f;

    public void UpdateCount(int copies)
    {
        count.Text = $"x{copies}";
        count.Node.SetActive(copies > 0);
    }
}
