using System.Numerics;

namespace Hotelier.Engine.Input;

/// <summary>Scripted pointers for tests and simulations: events are queued per frame.</summary>
public sealed class SyntheticInput : IInputSource
{
    private readonly Queue<List<(PointerEventType Type, int Id, Vector2 Position)>> frames = new();

    public int QueuedFrames => frames.Count;

    /// <summary>Queues a touch at a point; it lands on the next frame.</summary>
    public SyntheticInput Down(Vector2 position, int pointerId = 0) => Add(PointerEventType.Down, pointerId, position);
    public SyntheticInput Move(Vector2 position, int pointerId = 0) => Add(PointerEventType.Move, pointerId, position);
    public SyntheticInput Up(Vector2 position, int pointerId = 0) => Add(PointerEventType.Up, pointerId, position);

    /// <summary>A press and release on two consecutive frames.</summary>
    public SyntheticInput Tap(Vector2 position, int pointerId = 0)
    {
        Down(position, pointerId);
        return Up(position, pointerId);
    }

    /// <summary>Presses at <paramref name="from"/>, moves evenly to <paramref name="to"/> over the frames, and optionally lifts.</summary>
    public SyntheticInput Drag(Vector2 from, Vector2 to, int frameCount, bool release = true, int pointerId = 0)
    {
        Down(from, pointerId);
        for (var i = 1; i <= Math.Max(1, frameCount); i++)
            Move(Vector2.Lerp(from, to, i / (float)Math.Max(1, frameCount)), pointerId);
        return release ? Up(to, pointerId) : this;
    }

    /// <summary>Keeps a held pointer where it is for a number of frames.</summary>
    public SyntheticInput Hold(int frameCount)
    {
        for (var i = 0; i < frameCount; i++)
            frames.Enqueue([]);
        return this;
    }

    public void Poll(InputState state)
    {
        if (!frames.TryDequeue(out var events))
            return;
        foreach (var (type, id, position) in events)
            state.Push(type, id, position);
    }

    private SyntheticInput Add(PointerEventType type, int id, Vector2 position)
    {
        frames.Enqueue([(type, id, position)]);
        return this;
    }
}
