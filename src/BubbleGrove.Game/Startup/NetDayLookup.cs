using System.Collections;
using System.Globalization;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Startup;

/// <summary>
/// The network day: the "Date" header of a web site named by the time-host setting. With no host
/// set (the default) no request is made and the device day is used.
/// </summary>
internal static class NetDayLookup
{
    private static readonly HostSlot<string> timeHost = new("");

    /// <summary>Host of the web site whose "Date" header gives the network day; empty: the device day, no traffic.</summary>
    public static string TimeHost { get => timeHost.Value; set => timeHost.Value = value ?? ""; }

    /// <summary>Sets <paramref name="owner"/>'s network day: the device day at once, then the host's day when it answers in time.</summary>
    public static IEnumerator GetTimewww(InitGame owner)
    {
        yield return Wait.Seconds(0.1f);
        UseDeviceDay(owner);
        var host = TimeHost;
        if (host.Length == 0) yield break;
        if (Uri.CheckHostName(host) == UriHostNameType.Unknown)
        {
            Debug.LogWarning($"Time host \"{host}\" is not a host name; using the device day.");
            yield break;
        }
        var lookup = FetchDate(host);
        var deadline = owner.Host.Time.unscaledTimeD + 4;
        while (!lookup.IsCompleted && owner.Host.Time.unscaledTimeD < deadline) yield return null;
        if (lookup is { IsCompletedSuccessfully: true, Result: { } date })
        {
            var offset = owner.Host.Clock.Now - owner.Host.Clock.UtcNow;
            owner.netTime = (date.UtcDateTime + offset).ToString("yyyyMMdd", CultureInfo.InvariantCulture);
            NetDay.sNetTime = owner.netTime;
            NetDay.resultTime = 1;
            owner.iDareCount = DataManager.Instance.GetUserDataI(StoredKeys.DareCount(owner.netTime));
        }
        else
        {
            Debug.Log($"Time host \"{host}\" gave no date; using the device day.");
        }
    }

    private static void UseDeviceDay(InitGame owner)
    {
        owner.netTime = Util.DeviceDay();
        NetDay.sNetTime = owner.netTime;
        NetDay.resultTime = 0;
    }

    private static async Task<DateTimeOffset?> FetchDate(string host)
    {
        try
        {
            using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(3) };
            using var request = new HttpRequestMessage(HttpMethod.Head, new UriBuilder(Uri.UriSchemeHttps, host).Uri);
            using var reply = await http.SendAsync(request).ConfigureAwait(false);
            return reply.Headers.Date;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException)
        {
            return null;
        }
    }
}
