using System.Text;

namespace Tidewick.Operator;

static class Program
{
    const string PasswordVariable = "TIDEWICK_ADMIN_PASSWORD";

    static int Main(string[] arguments) =>
        new OperatorTool(Console.Out, Console.Error, AskPassword, Environment.GetEnvironmentVariable(PasswordVariable)).Run(arguments);

    /// <summary>Passwords are never arguments, which other users of the machine could read, and are not shown as they are typed.</summary>
    static string AskPassword(string prompt)
    {
        if (Console.IsInputRedirected)
            return Console.ReadLine() ?? "";

        Console.Error.Write(prompt);
        var password = new StringBuilder();
        for (var key = Console.ReadKey(intercept: true); key.Key != ConsoleKey.Enter; key = Console.ReadKey(intercept: true))
        {
            if (key.Key != ConsoleKey.Backspace)
                password.Append(key.KeyChar);
            else if (password.Length > 0)
                password.Length--;
        }
        Console.Error.WriteLine();
        return password.ToString();
    }
}
