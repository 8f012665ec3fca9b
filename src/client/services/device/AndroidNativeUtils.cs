/*
 * Turns typed C# calls into named calls on NativeHost and brings the untyped replies back as plain
 * values. Call drops the reply, while the Call_ variants each accept exactly one type and replace
 * anything else with a default, so callers need no null checks. The other methods only fix a host
 * method name and its argument order on top of these. DeviceHelper reaches all of this through the
 * singleton instance.
 */
namespace Velmoro.Client;

/// <summary>The table of calls to the host. Without one, every query answers false, 0 or the empty text.</summary>
public sealed partial class AndroidNativeUtils : Singleton<AndroidNativeUtils>
{
    public void Call(string method, params object[] arguments) => NativeHost.Call(method, arguments);

    /// <summary>
    /// A constant pattern on a boxed value: a null, the text "true" or the number 1 all give false.
    /// </summary>
    public bool Call_bool(string method, params object[] arguments) => NativeHost.Call(method, arguments) is true;

    public string Call_string(string method, params object[] arguments) => NativeHost.Call(method, arguments) as string ?? "";

    /// <summary>
    /// Only a boxed int passes. A reply of another numeric type, such as a long 5, is not converted
    /// and gives 0.
    /// </summary>
    public int Call_int(string method, params object[] arguments) => NativeHost.Call(method, arguments) as int? ?? 0;

    /// <summary>
    /// The width must match here too: a boxed int 5 gives 0, not 5.
    /// </summary>
    public long Call_long(string method, params object[] arguments) => NativeHost.Call(method, arguments) as long? ?? 0;

    public float Call_float(string method, params object[] arguments) => NativeHost.Call(method, arguments) as float? ?? 0;

    /// <summary>
    /// The cast checks nothing, so an unlisted number such as 9 becomes a nameless state, which
    /// IsUsable rejects. No int reply gives 0, which is None.
    /// </summary>
    public NetworkState getNetWorkState() => (NetworkState)Call_int("getNetworkState");

    public string getDeviceId() => Call_string("getDeviceId");

    /// <summary>
    /// The host's method has a different name from this one. The value ends up as the suffix of
    /// DeviceHelper.getDeviceId, so changing its source changes the id that the server knows.
    /// </summary>
    public string getDevicePlatform() => Call_string("getDeviceBranch");

    public string getDeviceModel() => Call_string("getDeviceModel");

    public string getChanel() => Call_string("getChanel");

    /// <summary>The screen has a notch or another irregular shape.</summary>
    public bool isHeteromorphism() => Call_bool("isHeteromorphism");

    public bool isExistGoogleMarket() => Call_bool("isExistGoogleMarket");

    public void setDebugModel(bool isDebug) => Call("setDebugModel", isDebug);

    public void changeLanguage(string currentLanguage, string defultLanguage) =>
        Call("changeLanguage", currentLanguage, defultLanguage);

    public string getCloudData(int fun_type, string section) => Call_string("getCloudData", fun_type, section);

    public void reportData(string tableName, string data) => Call("reportData", tableName, data);

    public void QLVAttributionReportEvent(string eventName, string jsonValue) =>
        Call("QLVAttributionReportEvent", eventName, jsonValue);

    /// <summary>Schedules a local notification after <paramref name="time"/> milliseconds.</summary>
    public void setNotify(int id, string title, string des, long time) => Call("setNotify", id, title, des, time);

    /// <summary>
    /// The id has to be the one given to setNotify. The host's name for this call is longer than
    /// the method's.
    /// </summary>
    public void cancelNotify(int id) => Call("cancelNotification", id);

    public void QLVInitPurchase(string appid, string userId, string platformType, string productIdJson) =>
        Call("QLVInitPurchase", appid, userId, platformType, productIdJson);

    /// <summary>Answered by the message "sendPurchaseInfo".</summary>
    public void QLVRequestProducts() => Call("QLVRequestProducts");

    /// <summary>Answered by the message "payCallBack".</summary>
    public void QLVBuyProduct(string userId, string platformType, string productId) =>
        Call("QLVBuyProduct", userId, platformType, productId);
}
