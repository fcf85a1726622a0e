using Qalvin.Engine;

namespace Lab.UI;

/// <summary>Marks a button of the scene that the lab's script moves among the resident ones as the lab is entered.</summary>
public sealed class ResidentButton : Component;
