using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Tarquell.Net;

/// <summary>
/// Fills an existing message from bytes and skips the fields that it does not know. Only a parser can be told to skip them,
/// and a parser makes its own message; so it is given this one, which passes the input on. Any thread.
/// </summary>
internal sealed class MessageFiller(IMessage target) : IMessage<MessageFiller>
{
    private static readonly MessageParser<MessageFiller> s_parser =
        new MessageParser<MessageFiller>(() => new MessageFiller(t_target!)).WithDiscardUnknownFields(true);

    [ThreadStatic]
    private static IMessage? t_target;

    public MessageDescriptor Descriptor => target.Descriptor;

    /// <exception cref="InvalidProtocolBufferException">The bytes do not parse.</exception>
    public static void Fill(IMessage message, byte[] bytes, int offset)
    {
        t_target = message;
        try
        {
            s_parser.ParseFrom(bytes, offset, bytes.Length - offset);
        }
        finally
        {
            t_target = null;
        }
    }

    public void MergeFrom(CodedInputStream input) => target.MergeFrom(input);

    public void WriteTo(CodedOutputStream output) => target.WriteTo(output);

    public int CalculateSize() => target.CalculateSize();

    void IMessage<MessageFiller>.MergeFrom(MessageFiller message) => throw new NotSupportedException();

    MessageFiller IDeepCloneable<MessageFiller>.Clone() => throw new NotSupportedException();

    bool IEquatable<MessageFiller>.Equals(MessageFiller? other) => ReferenceEquals(this, other);
}
