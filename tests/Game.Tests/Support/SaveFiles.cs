/*
 * Builds and reads save files with its own XOR and UTF-8 steps, so tests can compare the game's
 * files against a second implementation.
 */
using System.Text;

namespace EmberIsles.Game.Tests.Support;

/// <summary>Reads and makes save files the way a player's disk holds them, independently of the game's code.</summary>
public static class SaveFiles
{
    public const string Main = SaveGameManager.MANDATORY_SAVE_NAME;
    public const string Backup = "_" + SaveGameManager.MANDATORY_SAVE_NAME;

    /// <summary>
    /// The key repeats along the data: with a 3-byte key, byte 4 meets key byte 1. XOR undoes
    /// itself, so Decode and Write share this method. The key must not be empty, or the modulo
    /// divides by zero.
    /// </summary>
    public static byte[] Xor(byte[] bytes, string key)
    {
        byte[] keyBytes = Encoding.UTF8.GetBytes(key);
        var result = new byte[bytes.Length];
        for (int i = 0; i < bytes.Length; i++) result[i] = (byte)(bytes[i] ^ keyBytes[i % keyBytes.Length]);
        return result;
    }

    public static string Decode(string path, string key) => Encoding.UTF8.GetString(Xor(File.ReadAllBytes(path), key));

    public static void Write(string path, string outerJson, string key)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, Xor(Encoding.UTF8.GetBytes(outerJson), key));
    }
}
