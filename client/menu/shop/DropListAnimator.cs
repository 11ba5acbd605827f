namespace Kestrane.MainMenu;

/// <summary>Grows the dropped items into place, one after another.</summary>
public sealed class DropListAnimator : Component
{
    IReadOnlyList<DroppedItem> dropList = [];
    Action? OnComplete;

    /// <summary>The seconds in which one row grows.</summary>
    public float animTime { get; init; } = 1.5f;

    /// <summary>The seconds between the starts of two rows.</summary>
    public float animPause { get; init; } = 1.2f;

    /// <summary>Sounds as each row appears.</summary>
    public AudioSource? chime { get; init; }

    public bool IsPlaying { get; private set; }

    public void StartAnimation(IReadOnlyList<DroppedItem> rows, Action<DroppedItem> onRowStart, Action onComplete)
    {
        StopAll();
        (dropList, OnComplete, IsPlaying) = (rows, onComplete, true);
        SetAll(0);
        Run(GrowAll(onRowStart));
    }

    /// <summary>Brings every row to its full size at once.</summary>
    public void Finish()
    {
        StopAll();
        SetAll(1);
        OnComplete?.Invoke();
    }

    public void StopAll()
    {
        StopRoutines();
        IsPlaying = false;
    }

    static void SetHeight(DroppedItem row, float scale) => row.Node.LocalScale = new Vector3(1, scale, 1);

    void SetAll(float scale)
    {
        foreach (var row in dropList)
            SetHeight(row, scale);
    }

    IEnumerable<Wait> GrowAll(Action<DroppedItem> onRowStart)
    {
        foreach (var row in dropList)
        {
            onRowStart(row);
            chime?.Play();
            var growing = Run(Grow(row));
            yield return row == dropList[^1] ? Wait.For(growing) : Wait.Seconds(animPause);
        }

        Finish();
    }

    IEnumerable<Wait> Grow(DroppedItem row)
    {
        for (var grown = 0f; grown < 1;)
        {
            grown = Math.Min(grown + Clock.Delta / animTime, 1);
            SetHeight(row, grown);
            yield return Wait.Frame;
        }
    }
}
