namespace Kestrane.MainMenu;

/// <summary>One of the workshop's tabs.</summary>
public abstract class WorkshopTab : Component
{
    /// <summary>False also while the whole workshop is hidden.</summary>
    protected bool Shown => Node.ActiveInHierarchy;

    public virtual void Show() => Node.SetActive(true);

    public virtual void Hide() => Node.SetActive(false);
}
