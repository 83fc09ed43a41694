using Platform.Serialization;
using Platform.Storage;

namespace KelvoraGames.UlmorModule;

public static class UlmorUtils
{
    public static byte[] Serialize(object value) => NrbfWriter.Write(value);

    /// <summary>Reads the stream at the start of <paramref name="bytes"/>; anything after its end record is ignored.</summary>
    public static T Deserialize<T>(byte[] bytes) =>
        NrbfReader.Read(bytes) is T root
            ? root
            : throw new NrbfException($"The stream's root is not a {typeof(T).Name}.");

    public static byte[] ReadFromDisk(string path) => File.Exists(path) ? File.ReadAllBytes(path) : [];

    public static string GetPersistentPath(string filename) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}{1}{2}.ulmor",
            AppFolders.PersistentDataPath, AppFolders.DirectorySeparatorChar, filename);
}
