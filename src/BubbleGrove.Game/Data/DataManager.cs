using BubbleGrove.Engine.Core;

namespace BubbleGrove.Game.Data;

/// <summary>
/// The front of the player store (key names without the prefix) and the owner of the static
/// data tables.
/// </summary>
public sealed partial class DataManager : Singleton<DataManager>
{
    /// <summary>Prefix of every stored key; fixed for the life of an installation.</summary>
    public const string SDBNO = "168";

    /// <summary>
    /// The stored key of a key name: <see cref="SDBNO"/> + name, except <see cref="StoredKeys.AgreeServer"/> and
    /// "IsClearAd", which are stored bare. Code that calls <see cref="TestScript"/> with its own
    /// default builds the key here too.
    /// </summary>
    public static string StoredKey(string sKey) =>
        sKey is StoredKeys.AgreeServer or "IsClearAd" ? sKey : SDBNO + sKey;

    /// <summary>Stores an integer under the key name.</summary>
    public void SaveUserDate(string sKey, int iDate) => TestScript.Instance.SetInt(StoredKey(sKey), iDate);

    /// <summary>Stores a float under the key name.</summary>
    public void SaveUserDate(string sKey, float fDate) => TestScript.Instance.SetFloat(StoredKey(sKey), fDate);

    /// <summary>Stores a string under the key name.</summary>
    public void SaveUserDate(string sKey, string sDate) => TestScript.Instance.SetString(StoredKey(sKey), sDate);

    /// <summary>Runs several stored writes (a price paid and the goods it buys) as one commit.</summary>
    public void Atomically(Action writes) => TestScript.Instance.Atomically(writes);

    /// <summary>The integer under the key name, 0 when absent.</summary>
    public int GetUserDataI(string sKey) => TestScript.Instance.GetInt(StoredKey(sKey), 0);

    /// <summary>The float under the key name, 0 when absent.</summary>
    public float GetUserDataF(string sKey) => TestScript.Instance.GetFloat(StoredKey(sKey), 0f);

    /// <summary>The string under the key name, empty when absent.</summary>
    public string GetUserDataS(string sKey) => TestScript.Instance.GetString(StoredKey(sKey), "");
}
