namespace Kestrane.Engine;

/// <summary>
/// The rectangle of a UI node, in canvas units with y up. It hangs between two anchors, which are fractions of its
/// parent. Its anchored position, scale and turn are the node's local ones.
/// </summary>
public class UiRect : Component
{
    Vector2 sizeDelta;

    public Vector2 AnchorMin { get; set; } = Anchor.Center;
    public Vector2 AnchorMax { get; set; } = Anchor.Center;

    /// <summary>The point of the rectangle that is placed, and that it scales and turns about.</summary>
    public Vector2 Pivot { get; set; } = Anchor.Center;

    /// <summary>Until a width is set, it comes from the content or from the parent's layout.</summary>
    public bool AutoWidth { get; set; } = true;

    public bool AutoHeight { get; set; } = true;

    /// <summary>The least size that is taken from the content.</summary>
    public Vector2 MinSize { get; set; }

    /// <summary>The share that this takes of the room left along its parent's row or column.</summary>
    public float Grow { get; set; }

    /// <summary>Places itself by its anchors even though its parent has a layout.</summary>
    public bool IgnoresLayout { get; set; }

    /// <summary>Fades this and everything under it.</summary>
    public float Opacity { get; set; } = 1;

    public bool ClipsChildren { get; set; }

    /// <summary>The pointer goes through this and everything under it.</summary>
    public bool PassesPointer { get; set; }

    /// <summary>From the anchor point to the pivot.</summary>
    public Vector2 AnchoredPosition
    {
        get => Node.LocalPosition.AsVector2();
        set => Node.LocalPosition = new Vector3(value, 0);
    }

    public float X
    {
        get => AnchoredPosition.X;
        set => AnchoredPosition = AnchoredPosition with { X = value };
    }

    public float Y
    {
        get => AnchoredPosition.Y;
        set => AnchoredPosition = AnchoredPosition with { Y = value };
    }

    public virtual Vector2 Size
    {
        get => sizeDelta + AnchorSpan;
        set => (Width, Height) = (value.X, value.Y);
    }

    public float Width
    {
        get => Size.X;
        set => (sizeDelta.X, AutoWidth) = (value - AnchorSpan.X, false);
    }

    public float Height
    {
        get => Size.Y;
        set => (sizeDelta.Y, AutoHeight) = (value - AnchorSpan.Y, false);
    }

    /// <summary>From the lower-left anchor to the lower-left corner.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper-right anchor to the upper-right corner.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The uniform scale.</summary>
    public float Scale
    {
        get => Node.LocalScale.X;
        set => Node.LocalScale = new Vector3(value, value, 1);
    }

    /// <summary>The turn in degrees, counter-clockwise.</summary>
    public float Angle
    {
        get => Maths.DeltaAngle(0, 2 * MathF.Atan2(Node.LocalRotation.Z, Node.LocalRotation.W) * Maths.RadToDeg);
        set => Node.LocalRotation = Rotations.Euler(0, 0, value);
    }

    /// <summary>From the parent's pivot to this one's.</summary>
    public Vector2 LocalPosition
    {
        get => AnchoredPosition + AnchorPoint(ParentRect?.Area ?? default);
        set => AnchoredPosition += value - LocalPosition;
    }

    /// <summary>Where the pivot is, in screen pixels.</summary>
    public Vector2 ScreenPosition
    {
        get => ToScreen.Translation;
        set => LocalPosition = ParentRect?.ScreenToLocal(value) ?? value;
    }

    /// <summary>The rectangle around the pivot, in own units.</summary>
    public Rect Area
    {
        get
        {
            var size = Size;
            return new Rect(-size * Pivot, size * (Vector2.One - Pivot));
        }
    }

    public Rect ScreenArea => Area.Transform(ToScreen);

    public virtual Matrix3x2 ToScreen =>
        ParentRect is { } parent ? ToParent(parent.Area) * parent.ToScreen : ToParent(default);

    /// <summary>Darkens this and everything under it; a control shows its state with it.</summary>
    internal Color StateTint { get; set; } = Color.White;

    /// <summary>The size that the last layout pass found this to want.</summary>
    internal Vector2 Wanted { get; set; }

    UiRect? ParentRect => Node.Parent?.Get<UiRect>();

    Vector2 AnchorSpan =>
        AnchorMin == AnchorMax || ParentRect is not { } parent ? Vector2.Zero : parent.Size * (AnchorMax - AnchorMin);

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        sizeDelta = max - min;
        AnchoredPosition = min + sizeDelta * Pivot;
    }

    public Vector2 ScreenToLocal(Vector2 screenPoint) =>
        Matrix3x2.Invert(ToScreen, out var inverse) ? Vector2.Transform(screenPoint, inverse) : Vector2.Zero;

    /// <summary>Brings sizes and places up to date at once, also while inactive.</summary>
    public void LayOutNow() => LayoutPass.RunAround(this);

    internal bool IsAuto(int axis) => AnchorMin[axis] == AnchorMax[axis] && (axis == 0 ? AutoWidth : AutoHeight);

    /// <summary>Sets a length on behalf of the layout, which leaves an automatic size automatic.</summary>
    internal void Resize(int axis, float length) => sizeDelta[axis] = length;

    internal Matrix3x2 ToParent(Rect parentArea)
    {
        var matrix = Matrix3x2.CreateScale(Node.LocalScale.AsVector2());
        if (!Node.LocalRotation.IsIdentity)
            matrix *= Matrix3x2.CreateRotation(Angle * Maths.DegToRad);
        matrix.Translation = AnchorPoint(parentArea) + AnchoredPosition;
        return matrix;
    }

    Vector2 AnchorPoint(Rect parentArea) => parentArea.At(AnchorMin + (AnchorMax - AnchorMin) * Pivot);
}
