/*
 * Runs one client's connection from handshake to hang-up. RunAsync insists on a Connect frame,
 * sends the welcome, then reads and answers one envelope at a time until the client disconnects.
 * As each answer is written before the next read, the stream never sees two writes at once.
 * Failures of the connection or of parsing end up in RunAsync, which prints them and ends the
 * session.
 */
using System.Net;
using Com.Tarquell.Framework.Protocol.Msg;
using Com.Tarquell.Skarnvale1.Protocol.Msg;

namespace SkarnVale.Tool;

/// <summary>The local game server's talk with one client, on pool threads.</summary>
/// <param name="latencyTarget">The server that the client is asked to measure; null asks nothing of it.</param>
internal sealed class GameSession(FrameStream client, IPEndPoint? latencyTarget, Action<string> print)
{
    private const int PingsInLatencyTest = 3;

    public async Task RunAsync()
    {
        try
        {
            if ((await client.ReadAsync()).Opcode != (int)OpCode.Connect)
                throw new InvalidDataException("The first frame is not the handshake.");

            await WelcomeAsync();
            // A Disconnect envelope ends the loop without an answer; a connection that closes
            // without one makes ReadAsync throw instead.
            while (await client.ReadAsync() is { Opcode: not (int)OpCode.Disconnect } envelope)
                await AnswerAsync(envelope);
            print("disconnected");
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            // EndOfStreamException is itself an IOException, so it is told apart here. Protobuf's
            // parse errors are IOExceptions too and drop the client. Cancellation is not caught
            // and ends the task silently.
            print(e is EndOfStreamException ? "hung up" : $"dropped: {e.Message}");
        }
    }

    private static string Describe(VQZ_PingResult result) => string.Join("; ", result.ResultList.Select(server =>
        $"{server.IpAddress}:{server.Port} in {string.Join(", ", server.PingList.Select(ping => ping.PingTime))} ms"));

    private async Task WelcomeAsync()
    {
        print("connected");
        await client.WriteAsync(OpCode.ConnectResponse);
        if (latencyTarget == null)
            return;

        var target = new VQZ_PingList.Types.server_info { IpAddress = $"{latencyTarget.Address}", Port = latencyTarget.Port };
        var test = new VQZ_PingList { PingCount = PingsInLatencyTest, ServerList = { target } };
        // The client's answer to this ping comes back as a Pong message and is printed by
        // AnswerAsync.
        await client.WriteAsync(MessageType.Ping, new VQZ_Ping { PingId = 1 });
        await client.WriteAsync(MessageType.PingList, test);
    }

    private async Task AnswerAsync(RawMessage envelope)
    {
        switch ((OpCode)envelope.Opcode, (MessageType)envelope.MessageType)
        {
            // This ping is an opcode of its own, whatever the message type; the one below is a
            // message inside a Send and needs its PingId returned.
            case (OpCode.Ping, _):
                await client.WriteAsync(OpCode.Pong);
                break;
            case (OpCode.Send, MessageType.Ping):
                int pingId = VQZ_Ping.Parser.ParseFrom(envelope.MessageBody).PingId;
                await client.WriteAsync(MessageType.Pong, new VQZ_Pong { PingId = pingId });
                break;
            case (OpCode.Send, MessageType.Pong):
                print($"answered ping {VQZ_Pong.Parser.ParseFrom(envelope.MessageBody).PingId}");
                break;
            case (OpCode.Send, MessageType.PingResult):
                print($"measured {Describe(VQZ_PingResult.Parser.ParseFrom(envelope.MessageBody))}");
                break;
            // Covers 100 and above. The envelope goes back as it came, its body unparsed.
            case (OpCode.Send, >= MessageType.FirstOfGame):
                print($"sent type {envelope.MessageType} ({envelope.MessageBody.Length} bytes): echoed");
                await client.WriteAsync(envelope);
                break;
            default:
                print($"sent opcode {envelope.Opcode}, type {envelope.MessageType}: ignored");
                break;
        }
    }
}
