using System.Runtime.InteropServices;
using static Brivant.Desktop.WaylandClient;

namespace Brivant.Desktop;

/// <summary>
/// Three buffers of one size in shared memory. One that the compositor holds is never written into until it lets go of it, and
/// each is brought up to date with what was shown since it was last used.
/// </summary>
internal sealed unsafe class ShmBuffers : IDisposable
{
    private const int Count = 3;
    private const int BytesPerPixel = 4;
    private const uint CreatePool = 0, PoolCreateBuffer = 0, PoolDestroy = 1, BufferDestroy = 0;

    private static readonly nint ReleaseListener = Listeners.Table((nint)(delegate* unmanaged<nint, nint, void>)&Released);

    private readonly SharedMemory memory;
    private readonly nint[] buffers = new nint[Count];
    private readonly SDL_Rect[] outdated = new SDL_Rect[Count];
    private readonly int* held = (int*)NativeMemory.AllocZeroed(Count, sizeof(int));
    private readonly int width, height;

    private ShmBuffers(nint shm, SharedMemory memory, int width, int height)
    {
        (this.memory, this.width, this.height) = (memory, width, height);
        int stride = width * BytesPerPixel;
        nint pool = Create(shm, CreatePool, ShmPoolInterface, 0, memory.Descriptor, memory.Size);
        for (int i = 0; i < Count; i++)
        {
            buffers[i] = Create(pool, PoolCreateBuffer, BufferInterface, 0, i * stride * height, width, height, stride, FormatXrgb8888);
            wl_proxy_add_listener(buffers[i], ReleaseListener, (nint)(held + i));
            outdated[i] = new() { w = width, h = height };
        }

        Destroy(pool, PoolDestroy); // The buffers keep the memory.
    }

    public static ShmBuffers? Allocate(nint shm, int width, int height) =>
        SharedMemory.Create((long)Count * width * height * BytesPerPixel) is { } memory ? new(shm, memory, width, height) : null;

    /// <summary>A buffer that shows the picture, after the area of it that has changed; 0 while the compositor holds them all.</summary>
    public nint Take(SDL_Surface* picture, SDL_Rect changed)
    {
        for (int i = 0; i < Count; i++)
            outdated[i] = Union(outdated[i], changed);

        // The lowest free one, so that the third is only ever touched when the compositor is slow.
        int free = Enumerable.Range(0, Count).FirstOrDefault(i => held[i] == 0, -1);
        if (free < 0)
            return 0;

        Copy(picture, outdated[free], (byte*)memory.Address + free * width * height * BytesPerPixel);
        outdated[free] = default;
        held[free] = 1;
        return buffers[free];
    }

    public void Dispose()
    {
        foreach (nint buffer in buffers)
            Destroy(buffer, BufferDestroy);
        memory.Dispose();
        NativeMemory.Free(held);
    }

    private void Copy(SDL_Surface* picture, SDL_Rect area, byte* target)
    {
        int rowBytes = area.w * BytesPerPixel, stride = width * BytesPerPixel;
        for (int y = area.y; y < area.y + area.h; y++)
        {
            var from = (byte*)picture->pixels + y * picture->pitch + area.x * BytesPerPixel;
            Buffer.MemoryCopy(from, target + y * stride + area.x * BytesPerPixel, rowBytes, rowBytes);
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
