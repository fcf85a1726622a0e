namespace Qalvin.Scene.Targets;

/// <summary>The kind of control that a step target sits on.</summary>
public enum E_UITriggerType { Null = 0, Button = 1, InputField = 2, Toggle = 4, DropDown = 8, Slider = 16 }
