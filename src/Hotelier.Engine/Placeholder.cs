namespace Hotelier.Engine; internal static class Placeholder { }
