namespace Hotelier.Engine.Raylib; internal static class Placeholder { }
