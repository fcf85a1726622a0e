namespace Qalvin.Engine.UI;

/// <summary>A corner, the middle of a side, or the centre of a rectangle.</summary>
public enum Alignment { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>Alignments as numbers.</summary>
public static class Alignments
{
    extension(Alignment alignment)
    {
        /// <summary>From the bottom left, like anchors.</summary>
        public Vector2 Fraction => new((int)alignment % 3 / 2f, 1 - (int)alignment / 3 / 2f);

        /// <summary>From the top left, the way text and layouts run.</summary>
        public Vector2 ReadingFraction => new((int)alignment % 3 / 2f, (int)alignment / 3 / 2f);
    }
}
