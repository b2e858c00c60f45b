/*
 * Lets a piece of UI be declared as one chained expression. Each setter writes a property of the
 * element and returns that element under its own static type, so calls meant for a Button or a
 * Graphic can still follow. Nothing is arranged here: containers such as Stack and Grid read the
 * values when they lay out. The tweens take the current value as their start when they are called
 * and then drive the property.
 */
namespace Velloro.Engine.UI;

/// <summary>The vocabulary of a layout declaration, and the common tweens.</summary>
public static class ElementExtensions
{
    extension<T>(T self) where T : Element
    {
        /// <summary>Holds the element to a corner or edge of its container, that far inside it.</summary>
        public T Anchor(Corner corner, float insetX = 0, float insetY = 0)
        {
            // The corners are numbered row by row, so the remainder is the column and the quotient
            // the row; halved, they become fractions of the container. Right is 5, which gives (2,
            // 1) / 2 = (1, 0.5).
            var point = new Vector2((int)corner % 3, (int)corner / 3) / 2;
            self.AnchorPoint = point;
            // Without an inset the margins stay as they were. With one, all four are replaced,
            // including those from an earlier Margin call.
            if (insetX == 0 && insetY == 0) return self;

            // From the middle, an inset is a shift to the right or down.
            static (float Before, float After) Split(float at, float inset) =>
                at switch { 0 => (inset, 0), 1 => (0, inset), _ => (inset, -inset) };
            // In the middle, margins of inset and -inset add up to zero, so they move the element
            // without changing its room. Top with insets 10 and 20 ends as Margin(10, 20, -10, 0).
            var (x, y) = (Split(point.X, insetX), Split(point.Y, insetY));
            return self.Margin(x.Before, y.Before, x.After, y.After);
        }

        /// <summary>Null leaves that axis to the layout.</summary>
        public T Sized(float? width, float? height)
        {
            (self.Width, self.Height) = (width, height);
            return self;
        }

        public T Sized(float side) => self.Sized(side, side);

        public T Wide(float width) => self.Sized(width, self.Height);

        public T Tall(float height) => self.Sized(self.Width, height);

        public T SpanWidth()
        {
            self.SpansWidth = true;
            return self;
        }

        public T SpanHeight()
        {
            self.SpansHeight = true;
            return self;
        }

        /// <summary>In a row or column, takes a share of the length that is left.</summary>
        public T Grow(float weight = 1)
        {
            // A Stack splits its spare length by weight: 200 left between weights 1 and 3 gives 50
            // and 150. At zero or less the child takes its own length again.
            self.Weight = weight;
            return self;
        }

        public T Margin(float left, float top, float right, float bottom)
        {
            self.Margins = new(left, top, right, bottom);
            return self;
        }

        public T Margin(float all) => self.Margin(all, all, all, all);

        public T Pad(float left, float top, float right, float bottom)
        {
            self.Padding = new(left, top, right, bottom);
            return self;
        }

        public T Pad(float horizontal, float vertical) => self.Pad(horizontal, vertical, horizontal, vertical);

        public T Pad(float all) => self.Pad(all, all);

        public T Shifted(float x, float y)
        {
            self.Offset = new(x, y);
            return self;
        }

        public T OnBack(Action back)
        {
            // Replaces any earlier answer to Esc, whereas OnClick adds to the handlers already
            // there.
            self.Back = back;
            return self;
        }
    }

    extension<T>(T self) where T : Graphic
    {
        public T Tinted(Color color)
        {
            self.Color = color;
            return self;
        }
    }

    extension<T>(T self) where T : Button
    {
        public T OnClick(Action click)
        {
            self.Clicked += click;
            return self;
        }
    }

    extension(Element self)
    {
        public Tween FadeTo(float opacity, float seconds) =>
            Tween.Value(self, self.Opacity, opacity, seconds, v => self.Opacity = v);

        // Starts from Scale.X and writes one value to both axes, so the scale is uniform from the
        // first step.
        public Tween ScaleTo(float scale, float seconds, Func<float, float>? ease = null) =>
            Tween.Value(self, self.Scale.X, scale, seconds, v => self.Scale = new(v), ease);

        public Tween MoveTo(Vector2 offset, float seconds, Func<float, float>? ease = null)
        {
            // Read once, because the tween overwrites Offset while it runs.
            var from = self.Offset;
            return Tween.Run(self, seconds, t => self.Offset = Vector2.Lerp(from, offset, t), ease);
        }
    }
}
