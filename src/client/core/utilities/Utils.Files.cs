using System.Text;
using SkarnVale.Engine;

namespace Tarquell.Util;

// These never throw: a failure is a line on the engine's console and the answer false, null or "".
public static partial class Utils
{
    public static bool WriteBinaryFile(byte[] bytes, string npath) => OrOnFailure(false, () =>
    {
        File.WriteAllBytes(npath, bytes);
        return true;
    });

    public static byte[]? ReadBinaryFile(string npath)
    {
        if (File.Exists(npath))
            return OrOnFailure<byte[]?>(null, () => File.ReadAllBytes(npath));

        EngineLog.Info("read file no find ---  " + npath);
        return null;
    }

    /// <summary>Writes UTF-8 without a byte-order mark.</summary>
    public static bool WriteTxt(string? str, string npath) => WriteBinaryFile(Encoding.UTF8.GetBytes(str ?? ""), npath);

    /// <summary>Reads UTF-8, or the encoding that a byte-order mark names. A missing file is an empty text.</summary>
    public static string ReadTxt(string npath) => File.Exists(npath) ? OrOnFailure("", () => File.ReadAllText(npath)) : "";

    private static T OrOnFailure<T>(T failureValue, Func<T> operation)
    {
        try
        {
            return operation();
        }
        catch (Exception e)
        {
            EngineLog.Info(e.Message);
            return failureValue;
        }
    }
}
