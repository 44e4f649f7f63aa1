using System.Text;

namespace Chimerush.Platform;

/// <summary>
/// What stands in for a device id: 16 random hexadecimal digits, kept in the data folder. It tells nothing about the
/// machine.
/// </summary>
public static class InstallId
{
    private const string FileName = "device-id";
    private const int Digits = 16;

    public static string Of(Engine engine)
    {
        if (engine.Files.Read(FileName) is { Length: Digits } kept)
            return Encoding.ASCII.GetString(kept);

        string id = engine.Random.GetHexString(Digits, lowercase: true);
        engine.Files.Write(FileName, Encoding.ASCII.GetBytes(id));
        return id;
    }
}
