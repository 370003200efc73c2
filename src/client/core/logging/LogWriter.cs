using System.Globalization;
using System.Text;
using SkarnVale.Engine;

/// <summary>Appends lines to the log file of the day on which it was made. Any thread may write.</summary>
public sealed class LogWriter
{
    private const string m_logFileName = "log_{0}.txt";

    // Re-entered by the console echo, which comes back through the log hook on the same thread.
    private static readonly Lock m_locker = new();

    private FileStream? m_fs;
    private StreamWriter? m_sw;
    private bool _reportingFailure;

    public LogWriter()
    {
        try
        {
            Open(App.DataPath + "/log/");
        }
        catch (Exception e)
        {
            EngineLog.Error(e.Message);
        }
    }

    public void WriteLog(string msg, LogLevel level, bool writeEditorLog)
    {
        lock (m_locker)
        {
            if (writeEditorLog)
                Echo(msg, level);
            Append(msg);
        }
    }

    /// <summary>Closes the file; later lines are only echoed.</summary>
    public void Release()
    {
        lock (m_locker)
        {
            m_sw?.Dispose();
            m_sw = null;
            m_fs = null;
        }
    }

    private static void Echo(string line, LogLevel level)
    {
        switch (level)
        {
            case LogLevel.INFO: EngineLog.Info(line); break;
            case LogLevel.WARNING or LogLevel.CRITICAL: EngineLog.Warning(line); break;
            case LogLevel.ERROR or LogLevel.EXCEPT: EngineLog.Error(line); break;
        }
    }

    private void Open(string folder)
    {
        Directory.CreateDirectory(folder);
        string day = Clock.LocalNow.ToString("yyyyMMdd", CultureInfo.InvariantCulture);
        string path = folder + string.Format(CultureInfo.InvariantCulture, m_logFileName, day);
        m_fs = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        m_sw = new StreamWriter(m_fs, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
    }

    private void Append(string line)
    {
        if (m_fs == null || m_sw == null || _reportingFailure)
            return;

        try
        {
            // The file is shared, so another opener may have moved its end since the last line.
            m_fs.Seek(0, SeekOrigin.End);
            m_sw.WriteLine(line);
            m_sw.Flush();
        }
        catch (Exception e)
        {
            ReportFailure(e);
        }
    }

    private void ReportFailure(Exception failure)
    {
        // The report comes back through the hook as one more line for the broken file.
        _reportingFailure = true;
        try
        {
            EngineLog.Error(failure.Message);
        }
        finally
        {
            _reportingFailure = false;
        }
    }
}
