using Galley.Engine.Host;

namespace Galley.Game;

/// <summary>
/// The general answer proxy: one is made per request with one action set, so each proxy stands for one
/// kind of answer. A call whose action is empty does nothing.
/// </summary>
public class AndroidInterface : HostProxy
{
    public const string HostInterface = "CallGame";

    public Action? androidCallBack;
    public Action<HostObject?>? javaObjectCallBack;
    public Action<string>? stringCallBack;
    public Action<int>? intCallBack;
    public Action<float>? floatCallBack;
    public Action<byte[]>? byteCallBack;
    public Action<string>? debugCallBack;
    public Action<bool>? boolCallBack;

    public AndroidInterface() : base(HostInterface)
    {
    }

    public void AndroidCallBack() => androidCallBack?.Invoke();

    public void JavaObjectCallBack(HostObject? data) => javaObjectCallBack?.Invoke(data);

    public void StringCallBack(string data) => stringCallBack?.Invoke(data ?? "");

    public void IntCallBack(int data) => intCallBack?.Invoke(data);

    public void FloatCallBack(float data) => floatCallBack?.Invoke(data);

    public void ByteCallBack(byte[] data) => byteCallBack?.Invoke(data ?? []);

    public void DebugCallBack(string data) => debugCallBack?.Invoke(data ?? "");

    public void BoolCallBack(bool data) => boolCallBack?.Invoke(data);
}
