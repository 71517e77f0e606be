using System.Runtime.InteropServices;
using static Brivant.Desktop.WaylandClient;
using static SDL.SDL3;

namespace Brivant.Desktop;

/// <summary>
/// Three buffers of one size in shared memory, drawn into in turn. One that the compositor holds is never written into until it
/// lets go of it, and each is brought up to date with the last one drawn before it is drawn into again.
/// </summary>
internal sealed unsafe class ShmBuffers : IDisposable
{
    private const int Count = 3;
    private const int BytesPerPixel = 4;
    private const uint CreatePool = 0, PoolCreateBuffer = 0, PoolDestroy = 1, BufferDestroy = 0;

    private static readonly nint ReleaseListener = Listeners.Table((nint)(delegate* unmanaged<nint, nint, void>)&Released);

    private readonly SharedMemory memory;
    private readonly nint[] buffers = new nint[Count];
    private readonly SDL_Surface*[] surfaces = new SDL_Surface*[Count];
    private readonly SDL_Rect[] outdated = new SDL_Rect[Count];
    private readonly bool[] emptied = new bool[Count];
    private readonly int* held = (int*)NativeMemory.AllocZeroed(Count, sizeof(int));
    private readonly long spacing;
    private readonly int width, height;
    private int drawn = -1;
    private int drawing = -1;

    private ShmBuffers(nint shm, SharedMemory memory, int width, int height, long spacing)
    {
        (this.memory, this.spacing, this.width, this.height) = (memory, spacing, width, height);
        int stride = width * BytesPerPixel;
        nint pool = Create(shm, CreatePool, ShmPoolInterface, 0, memory.Descriptor, memory.Size);
        for (int i = 0; i < Count; i++)
        {
            buffers[i] = Create(pool, PoolCreateBuffer, BufferInterface, 0, i * spacing, width, height, stride, FormatXrgb8888);
            wl_proxy_add_listener(buffers[i], ReleaseListener, (nint)(held + i));
            surfaces[i] = SDL_CreateSurfaceFrom(
                width, height, SDL.SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, memory.Address + (nint)(i * spacing), stride);
            if (surfaces[i] is null)
                throw new CannotRunException($"cannot draw into its window: {SDL_GetError()}");
            outdated[i] = new() { w = width, h = height };
        }

        Destroy(pool, PoolDestroy); // The buffers keep the memory.
    }

    public bool Fits(int pixelWidth, int pixelHeight) => (width, height) == (pixelWidth, pixelHeight);

    /// <summary>Null where the system has no memory to spare.</summary>
    public static ShmBuffers? Allocate(nint shm, int width, int height)
    {
        // Each buffer begins on a page of its own, so that its memory can be given back whole.
        long spacing = ((long)width * height * BytesPerPixel + Environment.SystemPageSize - 1)
            / Environment.SystemPageSize * Environment.SystemPageSize;
        return SharedMemory.Create(Count * spacing) is { } memory ? new(shm, memory, width, height, spacing) : null;
    }

    /// <summary>
    /// A buffer to draw into, which shows what was drawn last unless it is to be drawn whole; null while the compositor holds them
    /// all. The one last drawn is taken where it is free, so that most compositors, which let go of it at once, need only one.
    /// </summary>
    public SDL_Surface* Next(bool whole)
    {
        drawing = drawn >= 0 && held[drawn] == 0 ? drawn : Enumerable.Range(0, Count).FirstOrDefault(i => held[i] == 0, -1);
        if (drawing < 0)
            return null;

        if (!whole && drawing != drawn && drawn >= 0)
            Copy(outdated[drawing], surfaces[drawn], surfaces[drawing]);
        (outdated[drawing], emptied[drawing]) = (default, false);
        return surfaces[drawing];
    }

    /// <summary>Hands the compositor the buffer last given out, after the area of it that was drawn.</summary>
    public nint Show(SDL_Rect area)
    {
        for (int i = 0; i < Count; i++)
        {
            if (i != drawing)
                outdated[i] = Union(outdated[i], area);
        }

        (drawn, held[drawing]) = (drawing, 1);
        return buffers[drawing];
    }

    /// <summary>
    /// Gives back the memory of the buffers that the compositor does not hold, but for the one last drawn: while nothing moves,
    /// they are not needed. The next one taken is then brought up to date whole.
    /// </summary>
    public void Rest()
    {
        for (int i = 0; i < Count; i++)
        {
            if (i != drawn && held[i] == 0 && !emptied[i] && memory.Clear(i * spacing, spacing))
                (outdated[i], emptied[i]) = (new() { w = width, h = height }, true);
        }
    }

    public void Dispose()
    {
        for (int i = 0; i < Count; i++)
        {
            Destroy(buffers[i], BufferDestroy);
            SDL_DestroySurface(surfaces[i]);
        }

        memory.Dispose();
        NativeMemory.Free(held);
    }

    private static void Copy(SDL_Rect area, SDL_Surface* from, SDL_Surface* to)
    {
        int rowBytes = area.w * BytesPerPixel;
        for (int y = area.y; y < area.y + area.h; y++)
        {
            long offset = (long)y * from->pitch + area.x * BytesPerPixel;
            Buffer.MemoryCopy((byte*)from->pixels + offset, (byte*)to->pixels + offset, rowBytes, rowBytes);
        }
    }

    private static SDL_Rect Union(SDL_Rect one, SDL_Rect other)
    {
        if (one.w <= 0 || one.h <= 0)
            return other;

        int left = Math.Min(one.x, other.x), top = Math.Min(one.y, other.y);
        int right = Math.Max(one.x + one.w, other.x + other.w), bottom = Math.Max(one.y + one.h, other.y + other.h);
        return new() { x = left, y = top, w = right - left, h = bottom - top };
    }

    [UnmanagedCallersOnly]
    private static void Released(nint flag, nint buffer) => *(int*)flag = 0;
}
