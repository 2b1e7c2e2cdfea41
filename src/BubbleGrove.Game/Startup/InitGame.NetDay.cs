using System.Collections;
using System.Globalization;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Startup;

/// <summary>
/// The network day: the "Date" header of a web site named by the time-host setting. With no host
/// set (the default) no request is made and the device day is used.
/// </summary>
public sealed partial class InitGame
{
    private static readonly Engine.Core.HostSlot<string> timeHost = new("");

    /// <summary>Host of the web site whose "Date" header gives the network day; empty: the device day, no traffic.</summary>
    public static string TimeHost { get => timeHost.Value; set => timeHost.Value = value ?? ""; }

    /// <summary>The network day "yyyyMMdd" (the device day when the network did not answer).</summary>
    public string netTime = "";

    /// <summary>1 when <see cref="netTime"/> came from the network, 0 otherwise.</summary>
    public int resultTime => NetDay.resultTime;

    /// <summary>
    /// Per-level values from the platform bridge: entries split by '|', each "level,value"; every
    /// entry longer than two characters whose level and value are whole numbers is stored under
    /// "DB_Level" + level (the level loader reads it).
    /// </summary>
    public static void SetLevelBubble(string ResStr)
    {
        var dm = DataManager.Instance;
        foreach (var entry in ResStr.Split('|'))
        {
            if (entry.Length <= 2) continue;
            var parts = entry.Split(',');
            if (parts.Length != 2
                || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var level)
                || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) continue;
            dm.SaveUserDate(StoredKeys.Level(level), value);
        }
    }

    /// <summary>Looks the network day up again.</summary>
    public void GetTimeNetTime() => StartCoroutine(GetTimewww());

    private IEnumerator GetTimewww()
    {
        yield return Wait.Seconds(0.1f);
        UseDeviceDay();
        var host = TimeHost;
        if (host.Length == 0) yield break;
        if (Uri.CheckHostName(host) == UriHostNameType.Unknown)
        {
            Debug.LogWarning($"Time host \"{host}\" is not a host name; using the device day.");
            yield break;
        }
        var lookup = FetchDate(host);
        var deadline = Host.Time.unscaledTimeD + 4;
        while (!lookup.IsCompleted && Host.Time.unscaledTimeD < deadline) yield return null;
        if (lookup is { IsCompletedSuccessfully: true, Result: { } date })
        {
            var offset = Host.Clock.Now - Host.Clock.UtcNow;
            netTime = (date.UtcDateTime + offset).ToString("yyyyMMdd", CultureInfo.InvariantCulture);
            NetDay.sNetTime = netTime;
            NetDay.resultTime = 1;
            iDareCount = DataManager.Instance.GetUserDataI(StoredKeys.DareCount(netTime));
        }
        else
        {
            Debug.Log($"Time host \"{host}\" gave no date; using the device day.");
        }
    }

    private void UseDeviceDay()
    {
        netTime = Util.DeviceDay();
        NetDay.sNetTime = netTime;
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
