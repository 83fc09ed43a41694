namespace DorizoObjects.Tests.Storage;

internal static class NrbfWriterFixture
{
    /// <summary>
    /// A stream whose root is a class record naming a type from another library, as a tampered save would carry:
    /// header, BinaryLibrary 2 "Evil.Lib", ClassWithMembersAndTypes "Evil.Payload" with one string member, end.
    /// </summary>
    public static byte[] ForeignTypeStream
    {
        get
        {
            using var stream = new MemoryStream();
            using var writer = new BinaryWriter(stream);
            writer.Write((byte)0);
            writer.Write(1);
            writer.Write(-1);
            writer.Write(1);
            writer.Write(0);
            writer.Write((byte)12);
            writer.Write(2);
            writer.Write("Evil.Lib");
            writer.Write((byte)5);
            writer.Write(1);
            writer.Write("Evil.Payload");
            writer.Write(1);
            writer.Write("command");
            writer.Write((byte)1);
            writer.Write(2);
            writer.Write((byte)6);
            writer.Write(3);
            writer.Write("rm -rf");
            writer.Write((byte)11);
            return stream.ToArray();
        }
    }
}
