namespace BubbleGrove.Engine.RaylibHost;

/// <summary>An open connection to the X display, keeping the server from resetting while it lasts.</summary>
public sealed class DisplayLease : IDisposable
{
    private IntPtr handle;

    internal DisplayLease(IntPtr handle) => this.handle = handle;

    public void Dispose()
    {
        if (handle != IntPtr.Zero) DisplayProbe.Close(handle);
        handle = IntPtr.Zero;
    }
}
