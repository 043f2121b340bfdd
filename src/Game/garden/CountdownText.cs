/// <summary>The plots' countdown texts: hours and minutes with two digits, a zero minute count as "0:".</summary>
public static class CountdownText
{
    /// <summary>45 s read "0:45", 65 s "01:05", 3605 s "01:0:05", 7325 s "02:02:05".</summary>
    public static string Format(int seconds)
    {
        var h = seconds / 3600;
        var m = seconds % 3600 / 60;
        var r = seconds % 60;
        var hours = h <= 0 ? "" : Two(h) + ":";
        var minutes = m == 0 ? "0:" : Two(m) + ":";
        var secs = r == 0 ? "00" : r <= 9 ? "0" + r : r.ToString();
        return hours + minutes + secs;
    }

    private static string Two(int n) => n < 10 ? "0" + n : n.ToString();
}
