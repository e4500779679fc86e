using System.Text;

namespace QZ;

/// <summary>Converts between bytes, ASCII and hexadecimal text.</summary>
public static class ByteUtils
{
    /// <summary>Bytes from 1 to 254, not fit for keys; they are drawn apart from the rules' numbers, so they never change a game.</summary>
    public static byte[] GenerateRandomByteArray(int size) =>
        [.. Enumerable.Range(0, size).Select(_ => (byte)Rng.Cosmetic.Range(1, 255))];

    public static string ByteArrayToString(byte[] byteArray) => Encoding.ASCII.GetString(byteArray);

    public static byte[] StringToByteArray(string str) => Encoding.ASCII.GetBytes(str);

    public static string ByteArrayToHex(byte[] ba) => Convert.ToHexString(ba);

    public static byte[] HexToByteArray(string hex) => Convert.FromHexString(hex);
}

/// <summary>Combines byte arrays bit by bit.</summary>
public static class BitwiseUtils
{
    /// <summary>Null when the lengths differ.</summary>
    public static byte[]? ByteArray_XOR(byte[] byteArrayOne, byte[] byteArrayTwo) =>
        byteArrayOne.Length == byteArrayTwo.Length ? [.. byteArrayOne.Zip(byteArrayTwo, (a, b) => (byte)(a ^ b))] : null;
}
