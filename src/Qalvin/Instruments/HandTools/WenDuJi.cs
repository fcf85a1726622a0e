using Qalvin.Engine;

namespace Qalvin.Instruments.HandTools;

/// <summary>Marks its object as a thermometer; the step script moves the column.</summary>
public sealed class WenDuJi : Component;
