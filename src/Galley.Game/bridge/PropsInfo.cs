using System.Globalization;

namespace SDKTools;

/// <summary>One line of a boost report: a kind, its amount and the owned amount before and after.</summary>
public class PropsInfo
{
    public string propsCategory = "";
    public string propsId = "";
    public int propsNum;
    public int beforeNum;
    public int afterNum;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"PropsInfo{{propsCategory='{propsCategory}', propsId='{propsId}', propsNum={propsNum}, beforeNum={beforeNum}, afterNum={afterNum}}}");
}
