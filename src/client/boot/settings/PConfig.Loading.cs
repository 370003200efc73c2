using System.Text.Json;
using System.Text.Json.Serialization;
using SkarnVale.Engine;
using SkarnVale.Engine.Web;
using Tarquell.Resource;

namespace Tarquell;

public sealed partial class PConfig
{
    /// <summary>The name of both copies: the built-in resource, and the file in the application package's folder.</summary>
    public const string FileName = "gconfig";

    /// <summary>Reads the built-in copy; without one the record stays as it is.</summary>
    /// <exception cref="InvalidDataException">It cannot be deciphered or parsed.</exception>
    public static void LoadPConfigSync()
    {
        if (ResourceMgr.LoadResource<TextAsset>(FileName) is { } asset)
            Adopt(asset.Bytes, $"the built-in resource {FileName}");
    }

    /// <summary>Reads the copy in the application package's folder, which replaces the record.</summary>
    /// <exception cref="IOException">The file is missing.</exception>
    /// <exception cref="InvalidDataException">It cannot be deciphered or parsed.</exception>
    public static async Task<bool> LoadPConfig()
    {
        // Inside a package archive a file has an address, but no path that could be opened.
        string path = $"{App.PackagePath}/{FileName}";
        byte[]? bytes = path.Contains("jar:file://") ? await Fetch(path) : File.ReadAllBytes(path);
        if (bytes == null)
        {
            EDebug.LogError("本地 gconfig 读取失败");
            return false;
        }

        Adopt(bytes, path);
        return true;
    }

    private static async Task<byte[]?> Fetch(string address)
    {
        using var request = WebRequest.Get(address);
        try
        {
            await request.SendAsync();
        }
        catch (Exception e)
        {
            EDebug.LogError(e.ToString());
        }

        if (request.Error == null)
            return request.Body;

        EDebug.LogError(request.Error);
        return null;
    }

    private static void Adopt(byte[] ciphertext, string source)
    {
        try
        {
            string json = new ByteReadArray(AES.AesDecrypt(ciphertext, AES.key)).ReadLongUTF();
            pConfig = JsonSerializer.Deserialize(json, PConfigJson.Default.PConfig)
                ?? throw new JsonException("An object is expected.");
        }
        catch (Exception e)
        {
            throw new InvalidDataException($"The package configuration in {source} is unreadable: {e.Message}", e);
        }

        Init();
    }

    [JsonSerializable(typeof(PConfig))]
    [JsonSourceGenerationOptions(IncludeFields = true)]
    private sealed partial class PConfigJson : JsonSerializerContext;
}
