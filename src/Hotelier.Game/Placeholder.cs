namespace Hotelier.Game; internal static class Placeholder { }
