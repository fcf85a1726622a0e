namespace Qalvin.Engine.UI;

/// <summary>Ways to stress text, which can be combined.</summary>
[Flags]
public enum FontStyle { Normal = 0, Bold = 1, Italic = 2, Underline = 4 }
