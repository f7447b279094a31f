namespace Blipdash.Engine.UI;

/// <summary>Chained settings for the widgets of <see cref="Kit"/>. Each returns its widget.</summary>
public static class Modifiers
{
    extension<T>(T widget)
        where T : Widget
    {
        /// <summary>The name by which a test or a tutorial finds it.</summary>
        public T Named(string name) => widget.With(it => it.Name = name);

        public T Wide(float width) => widget.With(it => it.Width = width);

        public T Tall(float height) => widget.With(it => it.Height = height);

        public T Sized(float width, float height) => widget.Wide(width).Tall(height);

        public T Growing(float share = 1) => widget.With(it => it.Grow = share);

        public T Padded(float all) => widget.Padded(all, all);

        public T Padded(float x, float y) => widget.Padded(new Insets(x, y, x, y));

        public T Padded(Insets padding) => widget.With(it => it.Padding = padding);

        public T Inset(float left = 0, float top = 0, float right = 0, float bottom = 0) =>
            widget.With(it => it.Margin = new Insets(left, top, right, bottom));

        /// <summary>Where it lies in the room that its parent gives it.</summary>
        public T At(Align x, Align y) => widget.With(it => (it.AlignX, it.AlignY) = (x, y));

        public T Skinned(Source<Skin> skin) => widget.Bound(skin, (it, value) => it.Skin = value);

        /// <summary>Keeps the pointer from what lies behind it.</summary>
        public T Blocking() => widget.With(it => it.BlocksInput = true);

        /// <summary>Hidden, it takes no room and is disabled.</summary>
        public T ShownWhen(Source<bool> isShown) => widget.Bound(isShown, (it, value) => it.SetActive(value));

        public T HiddenWhen(Source<bool> isHidden) => widget.ShownWhen(isHidden.Is(false));

        public T Holding(params Component[] children) => widget.With(it => it.AddRange(children));

        public T Bound<TValue>(Source<TValue> source, Action<T, TValue> apply) =>
            widget.With(it => it.Bind(source, value => apply(it, value)));

        public T With(Action<T> set)
        {
            set(widget);
            return widget;
        }
    }

    public static Label Centered(this Label label) => label.With(it => it.TextAlign = Align.Center);

    public static Label RightAligned(this Label label) => label.With(it => it.TextAlign = Align.End);

    /// <summary>Gathers the children in the middle of the flow.</summary>
    public static Flow Centered(this Flow flow) => flow.With(it => it.Justify = Align.Center);

    public static Flow AlignedAcross(this Flow flow, Align align) => flow.With(it => it.Across = align);

    public static Image Alive(this Image image) => image.With(it => it.IsAlive = true);

    public static Button EnabledWhen(this Button button, Source<bool> isEnabled) =>
        button.Bound(isEnabled, (it, value) => it.IsEnabled = value);

    public static Button Repeating(this Button button, RepeatRule rule) => button.With(it => it.Repeat = rule);
}
