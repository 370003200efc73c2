using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Tarquell.Net;

/// <summary>
/// Fills an existing message from bytes and skips the fields that it does not know. Only a parser can be told to skip them,
/// and a parser makes its own message; so it is given this one, which passes the input on. Each thread has its own.
/// </summary>
internal sealed class MessageFiller : IMessage<MessageFiller>, IBufferMessage
{
    [ThreadStatic]
    private static MessageFiller? t_instance;

    private readonly MessageParser<MessageFiller> _parser;
    private IBufferMessage? _target;

    private MessageFiller() => _parser = new MessageParser<MessageFiller>(() => this).WithDiscardUnknownFields(true);

    MessageDescriptor IMessage.Descriptor => throw new NotSupportedException();

    /// <exception cref="InvalidProtocolBufferException">The bytes do not parse.</exception>
    public static void Fill(IMessage message, ReadOnlySpan<byte> bytes)
    {
        if (message is not IBufferMessage generated)
        {
            // A hand-written message reads only from a stream, and skips by itself.
            message.MergeFrom(bytes.ToArray());
            return;
        }

        var filler = t_instance ??= new MessageFiller();
        filler._target = generated;
        filler._parser.ParseFrom(bytes);
        filler._target = null;
    }

    void IBufferMessage.InternalMergeFrom(ref ParseContext input) => _target!.InternalMergeFrom(ref input);

    void IBufferMessage.InternalWriteTo(ref WriteContext output) => throw new NotSupportedException();

    void IMessage.MergeFrom(CodedInputStream input) => throw new NotSupportedException();

    void IMessage.WriteTo(CodedOutputStream output) => throw new NotSupportedException();

    int IMessage.CalculateSize() => throw new NotSupportedException();

    void IMessage<MessageFiller>.MergeFrom(MessageFiller message) => throw new NotSupportedException();

    MessageFiller IDeepCloneable<MessageFiller>.Clone() => throw new NotSupportedException();

    bool IEquatable<MessageFiller>.Equals(MessageFiller? other) => ReferenceEquals(this, other);
}
