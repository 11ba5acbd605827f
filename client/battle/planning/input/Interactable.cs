namespace Kestrane.Planning;

/// <summary>One way of answering taps on the scene, with the marks that it puts on the ground.</summary>
public interface Interactable
{
    void Highlight();

    void Hide();

    void OnCellClick(Cell cell);

    void OnEnemyClick(Hollow enemy);
}
