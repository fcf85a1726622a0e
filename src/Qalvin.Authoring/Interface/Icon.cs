/*
 * Names the icons that widgets can ask for. Icons draws all of them when it is first used, so a
 * new member needs its case in IconPaths.Of, or that first use throws for every icon.
 */
namespace Qalvin.Authoring.Interface;

/// <summary>The drawn icons; <see cref="Icons"/> makes their pictures.</summary>
public enum Icon
{
    Back, Forward, Up, Down, ArrowLeft, ArrowRight, Close, Check, Plus, Minus, Search, ZoomIn, ZoomOut, Star, StarFilled,
    Heart, HeartFilled, Download, Upload, Delete, Refresh, Undo, Loading, Home, Grid, List, Menu, More, Exam, Report, Edit,
    User, School, Lock, Shield, Play, Pause, Stop, Skip, Rewind, Previous, Next, Help, Info, Success, Failure, Warning,
    Hint, Book, Settings, Camera, Picture, Video, Volume, Mute, Bell, Clock, Speed, Flask, Atom, Leaf, Eye, EyeClosed,
    Trophy, Chart, Feedback, Send, Walk, Hand, Mouse, Keyboard, Move, Target, Expand, Shrink, Palette, Folder, Empty, Flag,
    Exit, Power, Dot,
}
