namespace Qalvin.Content.Labs.Polymer;

/// <summary>What the script finds by ID, besides the parts whose IDs the machines' classes fix.</summary>
internal static class Ids
{
    public const int Tray = 201, Mixture = 202, TrayStream = 203, Knife = 204, Flash = 205;
    public const int Press = 210, Platen = 211, Shelf = 212, Gauge = 213;
    public const int Moulder = 220, Box = 221, BoxPellets = 222, Hopper = 223, HopperPellets = 224, Thread = 225;
    public const int Temperature = 226, Count = 227, Mouldings = 228, Screen = 229;
    public const int Bar = 230, Blank = 231, Chips = 232;
    public const int Saw = 240, SawSeat = 241, Notcher = 242, Slide = 243, SlideEnd = 244, NotchSeat = 245;
    public const int Mill = 246, MillSeat = 247;
}
