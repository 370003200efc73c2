using SkarnVale.Engine.Native;
using Tarquell.Util;

namespace Tarquell;

/// <summary>Asks the phone whether the player is an adult, one check at a time. Main thread only.</summary>
public static class AgeSignals
{
    /// <summary>The event that tells that <see cref="AgeData"/> holds a new answer.</summary>
    public const string ON_AGE_RESULT_EVENT_NAME = "OnAgeResultEventName";

    private const string AndroidClass = "com.tarquell.skarnvale_googleplayagesignals.DeclaredAgeRange";
    private const string AndroidTestClass = "com.tarquell.skarnvale_googleplayagesignals.FakeAgeSignals";
    private const int AdultAge = 18;

    /// <summary>The last answer; null before the first.</summary>
    public static AgeResult? AgeData { get; set; }

    /// <summary>Starts a check.</summary>
    public static void SetAgeResult(bool isTest)
    {
        EventCenter.On(GoReciveMsg.AgeSignalsCallBackEventName, OnAgeResult);
        try
        {
            NativeBridge.CallStatic(isTest ? AndroidTestClass : AndroidClass, "CheckAge");
            EDebug.Log("CallStatic CheckAge");
        }
        catch (Exception e)
        {
            EDebug.LogException(e);
        }
    }

    public static void OnAgeResult(IEvent ev)
    {
        var (name, text) = NativeReply.Read(ev);
        AgeData = new AgeResult();
        EDebug.Log("OnAgeResult :" + name);
        OnAgeResultAndroid(name, NativeText.Split(text));

        EventCenter.Off(GoReciveMsg.AgeSignalsCallBackEventName, OnAgeResult);
        EventCenter.Emit(ON_AGE_RESULT_EVENT_NAME);
    }

    /// <summary>Fills the current result. A missing field is logged, and what was read before it stays.</summary>
    public static void OnAgeResultAndroid(string funName, string[] infos) => Guard.Run(() =>
    {
        var result = AgeData ??= new AgeResult();
        result.status = NativeText.TryReadInt(infos[0], out int status)
            ? (AgeVerificationStatus)status
            : AgeVerificationStatus.UNKNOWN;
        switch (funName, result.status)
        {
            case ("OnAgeResult", _):
                ReadAges(result, infos);
                result.installId = infos[3];
                break;
            case ("OnAgeDenied", AgeVerificationStatus.SUPERVISED_APPROVAL_DENIED):
                result.installId = infos[1];
                break;
            case ("OnAgeDenied", AgeVerificationStatus.ERROR):
                result.errorMessage = infos[1];
                break;
        }
    });

    /// <summary>Takes the iOS answer, whose first field is 1 when the player shared an age range.</summary>
    public static void OnAgeResultIOS(string funName, string[] ageRangeInfos) => Guard.Run(() =>
    {
        var result = AgeData = new AgeResult();
        if (!NativeText.TryReadInt(ageRangeInfos[0], out int shared) || shared != 1)
            return;

        ReadAges(result, ageRangeInfos);
        result.status = result.ageLower < AdultAge ? AgeVerificationStatus.SUPERVISED : AgeVerificationStatus.VERIFIED;
    });

    public static void DeclaredAgeRange_GetAgeRange() => NativeBridge.Ios.DeclaredAgeRange_GetAgeRange();

    private static void ReadAges(AgeResult result, string[] fields)
    {
        result.ageLower = NativeText.TryReadInt(fields[1], out int lower) ? lower : 0;
        result.ageUpper = NativeText.TryReadInt(fields[2], out int upper) ? upper : 0;
    }
}
