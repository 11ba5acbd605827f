namespace Kestrane.Planning;

/// <summary>One way of answering taps on the scene, with the marks that it puts on the ground.</summary>
public interface Interactable
{
    void Highlight();

    void Hide();

    /// <param name="onFigure">The tap met a figure first, so the cell is the ground that it stands before.</param>
    void OnCellClick(Cell cell, bool onFigure);

    void OnEnemyClick(Hollow enemy);
}
