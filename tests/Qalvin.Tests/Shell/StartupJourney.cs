using Qalvin.Tests.Harness;

namespace Qalvin.Tests.Shell;

public sealed class StartupJourney : Journey
{
    [Fact]
    public void Look() => Isolated(() =>
    {
        StartClient();
        See("同意");
        Screenshot("consent");
        Click("使用条款");
        See("一、服务内容");
        Screenshot("terms");
        Click("返回");
        Click("同意");
        See("正在解压资源文件");
        Screenshot("unpacking");
        See("知道了");
        Seconds(0.5f);
        Screenshot("notice");
        Click("知道了");
        Seconds(1);
        Screenshot("after");
    });
}
