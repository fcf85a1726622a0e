using Qalvin.Platform.Hosting;

namespace Qalvin.Platform.Accounts;

/// <summary>The school list and the sign-in.</summary>
/// <param name="address">The platform's own address, which the school list gives as the school's whatever the request says.</param>
internal sealed class AccountRoutes(string schoolName, Roster roster, SignIns signIns, Func<string> address) : IRoutes
{
    public void AddTo(RouteTable routes)
    {
        routes.Get("/appSchoolController/queryAppSchoolInfo", ListSchools);
        // A sign-in adds a code to the database, so no page of another site may send it.
        routes.Get("/loginuser/dologin", SignIn, changes: true);
    }

    private Reply ListSchools(Call call) =>
        Reply.Json(new { schoolInfos = new[] { new { schoolId = 1, schoolName, schoolDomain = address() } } });

    private Reply SignIn(Call call)
    {
        if (roster.WithPassword(call["name"], call["password"]) is not { } student)
            return Reply.Json(new { code = false, msg = "账号或密码错误", flag = false, httpStatus = 401 });

        return Reply.Json(new
        {
            code = true,
            msg = "登录成功",
            user = student.ToWire(),
            jsessionid = "",
            flag = true,
            appLoginStatusVerCode = signIns.Issue(student),
            httpStatus = 200,
        });
    }
}
