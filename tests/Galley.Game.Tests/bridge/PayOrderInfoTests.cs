/*
 * Checks the text form in which an order travels between host and game. PayOrderInfo reads six
 * values by position and writes them back with ToString; the game returns this text when it
 * reports an order complete, so reading and writing must match. A text that cannot be read logs an
 * error and leaves the remaining fields empty.
 */
using SDKTools;

namespace Galley.Game.Tests.Bridge;

public sealed class PayOrderInfoTests : Framework.FrameworkTest
{
    const string Example = "PayOrderInfo{orderId='1', queltOrderId='2', channelOrderId=3, productId='7', productName='x', developerPayload=''}";

    /// <summary>
    /// The getters stand in the order in which the parser fills them.
    /// </summary>
    static string[] Fields(PayOrderInfo o) =>
        [o.GetOrderId(), o.GetQueltOrderId(), o.GetChannelOrderId(), o.GetProductId(), o.GetProductName(), o.GetDeveloperPayload()];

    public static TheoryData<string, string[], bool> Texts => new()
    {
        { Example, ["1", "2", "3", "7", "x", ""], false },
        // names before "=" are not read, quotes anywhere in a value are dropped
        { "X{a='A', b=B'', c=C, d='D', e='E', f='F'}", ["A", "B", "C", "D", "E", "F"], false },
        // a comma inside a value shifts the later fields: the sixth piece has no "=" and is lost
        { "PayOrderInfo{orderId='1', queltOrderId='2', channelOrderId=3, productId='7', productName='x,y', developerPayload='p'}", ["1", "2", "3", "7", "x", ""], true },
        { "orderId='1', queltOrderId='2'", ["", "", "", "", "", ""], true },
        // what was read before the missing piece stays
        { "PayOrderInfo{orderId='1', queltOrderId='2'}", ["1", "2", "", "", "", ""], true },
        { "", ["", "", "", "", "", ""], true },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void The_parser_takes_six_values_by_position_and_logs_a_text_it_cannot_read(string text, string[] expected, bool logged)
    {
        var order = new PayOrderInfo(text);
        Assert.Equal(expected, Fields(order));
        // Compares both ways: a readable text must not log this error, an unreadable one must.
        Assert.Equal(logged, engineLog.Contains((EngineLogLevel.Error, "Str: " + text + "转换失败!", null)));
    }

    /// <summary>
    /// Example keeps channelOrderId without quotes while the others have them, and the written form
    /// must repeat that. Fields that were not set are written as empty values.
    /// </summary>
    [Fact]
    public void The_text_form_of_a_parsed_order_is_the_text_again()
    {
        Assert.Equal(Example, new PayOrderInfo(Example).ToString());
        var built = new PayOrderInfo();
        built.SetOrderId("G1");
        built.SetChannelOrderId("9");
        built.SetProductId("30");
        Assert.Equal("PayOrderInfo{orderId='G1', queltOrderId='', channelOrderId=9, productId='30', productName='', developerPayload=''}", built.ToString());
    }
}
