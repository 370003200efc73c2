using SkarnVale.Engine;
using Tarquell.Util;

namespace Tarquell;

/// <summary>A reply of native code on the event bus, where it travels as the array { name, text }. Main thread only.</summary>
internal static class NativeReply
{
    /// <summary>The event that carries the channel SDK's replies.</summary>
    public const string ChannelEvent = "PlatformCallBack";

    public static void Emit(string eventName, string name, string text) =>
        EventCenter.Emit(eventName, (object)new[] { name, text });

    public static (string Name, string Text) Read(IEvent ev) => ev is ZEvent<object> { data: string[] { Length: >= 2 } pair }
        ? (pair[0], pair[1])
        : throw new ArgumentException($"The event {ev.name} does not carry a reply name and a text.", nameof(ev));

    /// <summary>Makes the lasting scene object that native code addresses its replies to.</summary>
    public static void CreateReceiver<T>(string objectName)
        where T : Behaviour, new()
    {
        var receiver = new SceneObject(objectName);
        receiver.KeepAcrossScenes();
        receiver.AddComponent<T>();
    }
}
