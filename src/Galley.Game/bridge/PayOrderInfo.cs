using Galley.Game;

namespace SDKTools;

/// <summary>A paid order as the host reports it; its text form is what travels between game and host.</summary>
public class PayOrderInfo
{
    private string orderId = "";
    private string queltOrderId = "";
    private string channelOrderId = "";
    private string productId = "";
    private string productName = "";
    private string developerPayload = "";

    public PayOrderInfo()
    {
    }

    /// <summary>
    /// Reads the text form. The names before "=" are not read: the six values are taken by position, so a
    /// value holding ",", "=" or a brace shifts the later ones. A text that does not fit is logged; the
    /// values read up to that point are kept and the rest stay empty.
    /// </summary>
    public PayOrderInfo(string str)
    {
        try
        {
            var body = str.Split('{', '}')[1];
            var pieces = body.Split(',');
            for (int i = 0; i < FieldCount; i++)
            {
                var value = pieces[i].Split('=')[1].Replace("'", "");
                Set(i, value);
            }
        }
        catch (Exception e) when (e is IndexOutOfRangeException or NullReferenceException)
        {
            EngineLog.Error("Str: " + str + "转换失败!");
        }
    }

    const int FieldCount = 6;

    void Set(int index, string value)
    {
        switch (index)
        {
            case 0: orderId = value; break;
            case 1: queltOrderId = value; break;
            case 2: channelOrderId = value; break;
            case 3: productId = value; break;
            case 4: productName = value; break;
            default: developerPayload = value; break;
        }
    }

    public string GetOrderId() => orderId;
    public void SetOrderId(string value) => orderId = value;
    public string GetQueltOrderId() => queltOrderId;
    public void SetQueltOrderId(string value) => queltOrderId = value;
    public string GetChannelOrderId() => channelOrderId;
    public void SetChannelOrderId(string value) => channelOrderId = value;
    public string GetProductId() => productId;
    public void SetProductId(string value) => productId = value;
    public string GetProductName() => productName;
    public void SetProductName(string value) => productName = value;
    public string GetDeveloperPayload() => developerPayload;
    public void SetDeveloperPayload(string value) => developerPayload = value;

    public override string ToString() =>
        "PayOrderInfo{orderId='" + orderId + "', queltOrderId='" + queltOrderId + "', channelOrderId=" + channelOrderId
        + ", productId='" + productId + "', productName='" + productName + "', developerPayload='" + developerPayload + "'}";
}
