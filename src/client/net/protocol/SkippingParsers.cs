// A generated parser keeps the fields that it does not know and writes them out again. The generator has no option
// against that, so each message swaps its own parser for one that skips them.

namespace Com.Tarquell.Framework.Protocol.Msg
{
    public partial class RawMessage
    {
        /// <summary>
        /// Field initialisers run before the body of a static constructor, so _parser is already
        /// set when it is read here. The call returns a new parser and leaves the old one as it
        /// was, hence the assignment. The runtime runs this before the first use of a static member
        /// or an instance, so callers get the swapped parser.
        /// </summary>
        static RawMessage() => _parser = _parser.WithDiscardUnknownFields(true);

        public static partial class Types
        {
            public partial class MQConsumerInfo
            {
                /// <summary>
                /// Setting up the outer class does not run a nested class's static constructor, so
                /// the nested message needs its own.
                /// </summary>
                static MQConsumerInfo() => _parser = _parser.WithDiscardUnknownFields(true);
            }
        }
    }

    public partial class SubDealTime
    {
        /// <summary>
        /// Only reading through the parser skips; MergeFrom called on an existing message still
        /// keeps unknown fields.
        /// </summary>
        static SubDealTime() => _parser = _parser.WithDiscardUnknownFields(true);
    }
}

namespace Com.Tarquell.Skarnvale1.Protocol.Msg
{
    public partial class VQZ_Ping
    {
        static VQZ_Ping() => _parser = _parser.WithDiscardUnknownFields(true);
    }

    public partial class VQZ_Pong
    {
        static VQZ_Pong() => _parser = _parser.WithDiscardUnknownFields(true);
    }

    public partial class VQZ_PingList
    {
        static VQZ_PingList() => _parser = _parser.WithDiscardUnknownFields(true);

        public static partial class Types
        {
            public partial class server_info
            {
                static server_info() => _parser = _parser.WithDiscardUnknownFields(true);
            }
        }
    }

    public partial class VQZ_PingResult
    {
        static VQZ_PingResult() => _parser = _parser.WithDiscardUnknownFields(true);

        public static partial class Types
        {
            public partial class result_info
            {
                static result_info() => _parser = _parser.WithDiscardUnknownFields(true);

                public static partial class Types
                {
                    public partial class ping_info
                    {
                        /// <summary>
                        /// Inside a VQZ_PingResult the outer parser's setting governs; this one
                        /// counts when a ping_info is parsed by itself.
                        /// </summary>
                        static ping_info() => _parser = _parser.WithDiscardUnknownFields(true);
                    }
                }
            }
        }
    }

    public partial class VQZ_PingTodo
    {
        static VQZ_PingTodo() => _parser = _parser.WithDiscardUnknownFields(true);
    }
}
