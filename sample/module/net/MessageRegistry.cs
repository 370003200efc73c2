/*
 * Pairs type numbers with Protobuf descriptors in both directions: Create turns a number into an
 * empty message, and NumberOf finds the number for a message through the inverse table.
 */
using Com.Tarquell.Framework.Protocol.Msg;
using Com.Tarquell.Skarnvale1.Protocol.Msg;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using Tarquell.HF.Messages;

namespace Tarquell.HF;

/// <summary>The messages' type numbers, which the server shares. Usable from any thread.</summary>
internal static class MessageRegistry
{
    private static readonly Dictionary<ushort, MessageDescriptor> s_messages = new()
    {
        [1] = RawMessage.Descriptor,
        [2] = VQZ_Ping.Descriptor,
        [3] = VQZ_Pong.Descriptor,
        [4] = VQZ_PingList.Descriptor,
        [5] = VQZ_PingResult.Descriptor,
        [6] = VQZ_PingTodo.Descriptor,
        [100] = Echo.Descriptor,
    };

    /// <summary>
    /// Must stay below s_messages, since static initialisers run in textual order. A descriptor
    /// listed under two numbers would make ToDictionary throw.
    /// </summary>
    private static readonly Dictionary<MessageDescriptor, ushort> s_numbers =
        s_messages.ToDictionary(entry => entry.Value, entry => entry.Key);

    /// <summary>
    /// An unknown number gives null.
    /// </summary>
    public static IMessage? Create(ushort number) => s_messages.GetValueOrDefault(number)?.Parser.ParseFrom(ByteString.Empty);

    /// <summary>
    /// An unregistered message type throws KeyNotFoundException.
    /// </summary>
    public static ushort NumberOf(IMessage message) => s_numbers[message.Descriptor];
}
