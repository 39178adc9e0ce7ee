namespace Hotelier.Engine.Assets;

public enum AssetStatus
{
    Loading,
    Succeeded,
    Failed,
    Released,
}

/// <summary>A load in progress or done; await <see cref="Task"/> or poll <see cref="Status"/>, and release when done.</summary>
public sealed class AssetHandle<T>
{
    private readonly AssetStore store;

    internal AssetHandle(AssetStore store, string address, Task<T> task)
    {
        this.store = store;
        Address = address;
        Task = task;
    }

    public string Address { get; }
    public Task<T> Task { get; }
    public bool IsReleased { get; private set; }

    public AssetStatus Status => IsReleased ? AssetStatus.Released
        : !Task.IsCompleted ? AssetStatus.Loading
        : Task.IsCompletedSuccessfully ? AssetStatus.Succeeded
        : AssetStatus.Failed;

    // Read once loaded: callers await the handle or check its status first.
#pragma warning disable RS0030
    public T Result => Task.Result;
#pragma warning restore RS0030

    public System.Runtime.CompilerServices.TaskAwaiter<T> GetAwaiter() => Task.GetAwaiter();

    public void Release()
    {
        if (IsReleased)
            return;
        IsReleased = true;
        store.Release(Address);
    }
}
