using Qalvin.Engine;

namespace Qalvin.Authoring.Interface;

/// <summary>The colours and measures of an interface. Lengths are canvas units, on a grid of 8.</summary>
public sealed record Theme
{
    public const float Corner = 8;
    public const float SmallText = 14;
    public const float BodyText = 16;
    public const float TitleText = 22;

    /// <summary>Dark and translucent, over the 3D scene.</summary>
    public static Theme Lab { get; } = new()
    {
        CanvasSize = new Vector2(1280, 720),
        ControlHeight = 40,
        Page = Color.Hex(0x0E171F),
        Panel = Color.Hex(0x14202B, 0.94f),
        Sheet = Color.Hex(0x172430),
        Card = Color.Hex(0xFFFFFF, 0.06f),
        Field = Color.Hex(0x070D12, 0.55f),
        Track = Color.Hex(0xFFFFFF, 0.16f),
        Line = Color.Hex(0xFFFFFF, 0.14f),
        Text = Color.White,
        Muted = Color.Hex(0xAAB6C1),
        Past = Color.Hex(0x8E8E8E),
        Accent = Color.Hex(0xEBC545),
        OnAccent = Color.Hex(0x14202B),
        Success = Color.Hex(0x4CC98A),
        Warning = Color.Hex(0xF5A04A),
        Danger = Color.Hex(0xE5534B),
        Scrim = Color.Hex(0x04080C, 0.55f),
        Shadow = Color.Hex(0x000000, 0.3f),
        Hover = Color.Hex(0xFFFFFF, 0.14f),
        Press = Color.Hex(0x000000, 0.25f),
    };

    /// <summary>A light page in portrait.</summary>
    public static Theme Hall { get; } = new()
    {
        CanvasSize = new Vector2(540, 960),
        ControlHeight = 48,
        Page = Color.Hex(0xF4F6F9),
        Panel = Color.White,
        Sheet = Color.White,
        Card = Color.White,
        Field = Color.White,
        Track = Color.Hex(0xD3DAE4),
        Line = Color.Hex(0xDDE3EB),
        Text = Color.Hex(0x1B2533),
        Muted = Color.Hex(0x667385),
        Past = Color.Hex(0x96A1B0),
        Accent = Color.Hex(0x1F6FEB),
        OnAccent = Color.White,
        Success = Color.Hex(0x1A9B5C),
        Warning = Color.Hex(0xE08600),
        Danger = Color.Hex(0xD93A35),
        Scrim = Color.Hex(0x0F1A2A, 0.45f),
        Shadow = Color.Hex(0x1B2F4D, 0.1f),
        Hover = Color.Hex(0x0B2A5B, 0.07f),
        Press = Color.Hex(0x0B2A5B, 0.18f),
    };

    public required Vector2 CanvasSize { get; init; }

    /// <summary>Of buttons, fields and the like.</summary>
    public required float ControlHeight { get; init; }

    /// <summary>The ground of a whole screen.</summary>
    public required Color Page { get; init; }

    public required Color Panel { get; init; }

    /// <summary>The ground of dialogs and open lists, through which nothing may show.</summary>
    public required Color Sheet { get; init; }

    /// <summary>An item on a page or in a panel.</summary>
    public required Color Card { get; init; }

    public required Color Field { get; init; }

    /// <summary>The empty part of a bar, slider or switch.</summary>
    public required Color Track { get; init; }

    /// <summary>Borders and dividers.</summary>
    public required Color Line { get; init; }

    public required Color Text { get; init; }

    /// <summary>Text of second rank.</summary>
    public required Color Muted { get; init; }

    /// <summary>What is done with, and placeholders.</summary>
    public required Color Past { get; init; }

    /// <summary>Actions, and what is current.</summary>
    public required Color Accent { get; init; }

    public required Color OnAccent { get; init; }

    public required Color Success { get; init; }

    public required Color Warning { get; init; }

    public required Color Danger { get; init; }

    /// <summary>Dims whatever lies behind a dialog.</summary>
    public required Color Scrim { get; init; }

    public required Color Shadow { get; init; }

    /// <summary>Laid over a control under the pointer.</summary>
    public required Color Hover { get; init; }

    /// <summary>Laid over a pressed control.</summary>
    public required Color Press { get; init; }

    /// <summary>A wash of the accent, behind what is chosen.</summary>
    public Color Highlight => Accent with { A = 0.14f };
}
