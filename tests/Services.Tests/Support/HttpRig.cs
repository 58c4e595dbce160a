/*
 * Wires an HttpMg to the flags, log, clock and ads of a Rig and drives it from a FrameLoop. Each
 * frame runs posted calls first, then ticks the client and the scene through OnTick. Constructing
 * the rig installs the loop as the current synchronization context, so it must be disposed on the
 * same thread.
 */
using Halfsies.Engine;
using Halfsies.Services;

namespace Halfsies.Services.Tests;

/// <summary>The service client against an address, on a test frame loop, with a host component in a live scene.</summary>
sealed class HttpRig : IDisposable
{
    public readonly Rig Ads = new();
    public readonly FrameLoop Loop = new();
    public readonly Scene Scene = new("test");
    public readonly Host HostComponent = new();
    public readonly HttpMg Http;

    public HttpRig(string root, string buildCode = "102", HttpClient? client = null)
    {
        Http = new HttpMg
        {
            Client = client ?? new HttpClient(),
            Api = new HttpApi(root, root, 7, buildCode),
            Flags = Ads.Flags,
            Log = Ads.Log,
            Clock = Ads.Clock,
            Admob = Ads.Admob,
            FrameContext = Loop,
        };
        var node = new Node("host") { HostComponent };
        Scene.Root.Add(node);
        // The client ticks before the scene, so components ticked in a frame see the client's
        // state from that same frame.
        Loop.OnTick = dt =>
        {
            Http.Tick(dt);
            Scene.Tick();
        };
    }

    public ServiceFlags Flags => Ads.Flags;

    public ListLog Log => Ads.Log;

    public void Dispose()
    {
        // The client goes first, while the loop is still the current context; disposing the loop
        // then restores the previous one.
        Http.Dispose();
        Loop.Dispose();
    }

    public sealed class Host : Component;
}
