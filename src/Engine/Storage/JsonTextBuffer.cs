using System.Buffers;
using System.Text.Json;

namespace EmberIsles.Engine;

/// <summary>
/// One JSON text built again and again in a kept buffer by a kept writer, so a text written in play (a save, a
/// log line) makes no garbage once the buffer has grown to fit.
/// </summary>
public sealed class JsonTextBuffer
{
    private readonly ArrayBufferWriter<byte> buffer;
    private readonly Utf8JsonWriter writer;

    public JsonTextBuffer(JsonWriterOptions options, int initialCapacity = 0)
    {
        buffer = initialCapacity > 0 ? new ArrayBufferWriter<byte>(initialCapacity) : new ArrayBufferWriter<byte>();
        writer = new Utf8JsonWriter(buffer, options);
    }

    /// <summary>Empties the buffer and gives the writer, ready for a new text.</summary>
    public Utf8JsonWriter Begin()
    {
        buffer.ResetWrittenCount();
        writer.Reset(buffer);
        return writer;
    }

    /// <summary>Flushes what the writer holds into the buffer and gives the text so far.</summary>
    public ReadOnlySpan<byte> Finish()
    {
        writer.Flush();
        return buffer.WrittenSpan;
    }

    /// <summary>Adds bytes after the text (call after <see cref="Finish"/>).</summary>
    public void Append(ReadOnlySpan<byte> bytes) => buffer.Write(bytes);

    public ReadOnlySpan<byte> Text => buffer.WrittenSpan;
}
