namespace Valdrake.Engine.Ui;

/// <summary>Lets a screen be written as one nested expression: each of these returns the widget it was given.</summary>
public static class WidgetBuilding
{
    extension<T>(T widget)
        where T : Widget
    {
        public T Add(params ReadOnlySpan<Widget> children)
        {
            foreach (var child in children)
                widget.SceneObject.AddChild(child.SceneObject);
            return widget;
        }

        public T With(params ReadOnlySpan<Component> components)
        {
            foreach (var component in components)
                widget.SceneObject.Add(component);
            return widget;
        }

        /// <summary>Pins a point of the widget to the same point of its parent, also in a row or a column.</summary>
        public T At(Vector2 anchor, float x = 0f, float y = 0f)
        {
            widget.AnchorMin = widget.AnchorMax = widget.Pivot = anchor;
            widget.AnchoredPosition = new Vector2(x, y);
            widget.Floats = true;
            return widget;
        }

        /// <summary>A side of 0 fits the content.</summary>
        public T Sized(float width, float height = 0f)
        {
            widget.SizeDelta = new Vector2(width, height);
            return widget;
        }

        /// <summary>Covers the parent, less a margin all round.</summary>
        public T Fill(float margin = 0f)
        {
            widget.At(Anchor.Centre).Sized(-2f * margin, -2f * margin);
            (widget.AnchorMin, widget.AnchorMax) = (Vector2.Zero, Vector2.One);
            return widget;
        }

        /// <summary>
        /// Takes the parent's width, less a margin on each side. Comes after <c>At</c> and <c>Sized</c>.
        /// </summary>
        public T FillWidth(float margin = 0f)
        {
            widget.AnchorMin = widget.AnchorMin with { X = 0f };
            widget.AnchorMax = widget.AnchorMax with { X = 1f };
            return widget.Sized(-2f * margin, widget.SizeDelta.Y);
        }

        public T FillHeight(float margin = 0f)
        {
            widget.AnchorMin = widget.AnchorMin with { Y = 0f };
            widget.AnchorMax = widget.AnchorMax with { Y = 1f };
            return widget.Sized(widget.SizeDelta.X, -2f * margin);
        }

        /// <summary>Sets where the children of a row or a column gather, and optionally the gap between them.</summary>
        public T Gathered(Vector2 gravity, float? gap = null)
        {
            widget.Gravity = gravity;
            widget.Gap = gap ?? widget.Gap;
            return widget;
        }

        public T Spaced(float gap) => widget.Gathered(widget.Gravity, gap);

        public T Padded(float x, float y)
        {
            widget.Padding = new Vector2(x, y);
            return widget;
        }

        public T Growing()
        {
            widget.Grows = true;
            return widget;
        }

        public T Named(string name)
        {
            widget.SceneObject.Name = name;
            return widget;
        }

        public T Hidden()
        {
            widget.Shown = false;
            return widget;
        }

        /// <summary>Hands the widget out from the middle of an expression.</summary>
        public T As(out T variable) => variable = widget;
    }
}
