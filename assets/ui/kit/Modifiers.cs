namespace Kestrane.Assets;

/// <summary>Chained settings of a layout's nodes. Anchoring a node takes it out of its parent's flow.</summary>
public static class Modifiers
{
    extension(Node node)
    {
        public Node Named(string name) => node.Set(() => node.Name = name);

        public Node Hidden() => node.SetActive(false);

        /// <summary>Adds a component and goes on with the node.</summary>
        public Node Having(Component component) => node.Add(component).Node;

        public Node Ref(out Node self) => self = node;

        public Node RectRef(out UiRect rect) => rect = node.Rect;

        public Node Size(float width, float height) => node.Width(width).Height(height);

        public Node Size(float side) => node.Size(side, side);

        public Node Width(float width) => node.Set(() => node.Rect.Width = width);

        public Node Height(float height) => node.Set(() => node.Rect.Height = height);

        public Node MinSize(float width, float height = 0) => node.Set(() => node.Rect.MinSize = new(width, height));

        /// <summary>Takes a share of the spare room along its row or column, unless it has a size that way.</summary>
        public Node Grow(float share = 1) => node.Set(() => node.Rect.Grow = share);

        /// <summary>Puts its own anchor point at an offset (y up) from the same point of its parent.</summary>
        public Node At(Vector2 anchor, float x = 0, float y = 0) => node.Set(() =>
        {
            node.Rect.AnchorMin = node.Rect.AnchorMax = node.Rect.Pivot = anchor;
            node.Rect.AnchoredPosition = new Vector2(x, y);
            node.Rect.IgnoresLayout = true;
        });

        /// <summary>After <c>At</c>: chooses another own point to put there.</summary>
        public Node Pivot(Vector2 pivot) => node.Set(() => node.Rect.Pivot = pivot);

        /// <summary>Fills the parent, less the margins.</summary>
        public Node Stretch(Edges margins = default) => node.Span(Anchor.BottomLeft, Anchor.TopRight, margins);

        /// <summary>Spans the parent's top edge, with its own height.</summary>
        public Node AlongTop(Edges margins = default) => node.Span(Anchor.TopLeft, Anchor.TopRight, margins);

        public Node AlongBottom(Edges margins = default) => node.Span(Anchor.BottomLeft, Anchor.BottomRight, margins);

        public Node AlongLeft(Edges margins = default) => node.Span(Anchor.BottomLeft, Anchor.TopLeft, margins);

        public Node AlongRight(Edges margins = default) => node.Span(Anchor.BottomRight, Anchor.TopRight, margins);

        /// <summary>Hangs between two points of the parent; where they agree it keeps its own size.</summary>
        public Node Span(Vector2 from, Vector2 to, Edges margins = default)
        {
            var rect = node.Rect;
            var (size, pivot) = (rect.Size, (from + to) / 2);
            var (min, max) = (new Vector2(margins.Left, margins.Bottom), -new Vector2(margins.Right, margins.Top));
            for (var axis = 0; axis < 2; axis++)
            {
                if (from[axis] != to[axis])
                    continue;
                min[axis] = Maths.Lerp(min[axis], max[axis], pivot[axis]) - size[axis] * pivot[axis];
                max[axis] = min[axis] + size[axis];
            }

            (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.IgnoresLayout) = (from, to, pivot, true);
            rect.SetOffsets(min, max);
            return node;
        }

        /// <summary>The room between the edge of a row, column or grid and its children.</summary>
        public Node Pad(Edges padding) => node.Set(() => node.Require<Layout>().Padding = padding);

        public Node Pad(float horizontal, float vertical) => node.Pad(new Edges(horizontal, vertical));

        public Node Gap(float gap) => node.Set(() => node.Require<Layout>().Gap = gap);

        /// <summary>Where the children go along a row or column.</summary>
        public Node Justify(Align align) => node.Set(() => node.Require<LineLayout>().Justify = align);

        /// <summary>Where the children go across a row or column.</summary>
        public Node AlignItems(Align align) => node.Set(() => node.Require<LineLayout>().Align = align);

        /// <summary>Gives the node a background, or replaces the one it has.</summary>
        public Node On(Sprite background, Color? tint = null) => node.On(out _, background, tint);

        /// <inheritdoc cref="On(Node, Sprite, Color?)"/>
        public Node On(out Image image, Sprite? background, Color? tint = null)
        {
            image = node.Get<Image>() ?? node.Add(new Image());
            (image.Sprite, image.Color) = (background, tint ?? Color.White);
            return node;
        }

        /// <summary>Keeps the pointer from whatever lies behind.</summary>
        public Node Blocking() => node.Set(() => (node.Get<Graphic>() ?? node.Add(new Image())).CatchesPointer = true);

        public Node PassThrough() => node.Set(() => node.Rect.PassesPointer = true);

        public Node Clipped() => node.Set(() => node.Rect.ClipsChildren = true);

        public Node Opacity(float opacity) => node.Set(() => node.Rect.Opacity = opacity);

        public Node Turned(float degrees) => node.Set(() => node.Rect.Angle = degrees);

        /// <summary>Fades in, growing from a scale, whenever it is shown.</summary>
        public Node Appearing(float fromScale = 1) => node.Having(new Appearance { FromScale = fromScale });

        Node Set(Action change)
        {
            change();
            return node;
        }
    }
}
