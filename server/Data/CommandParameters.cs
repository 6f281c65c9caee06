/*
 * Extension methods that add a named parameter to a command and return that same command, so calls
 * can be chained. Each overload fixes the database type from the C# type and passes the value to
 * Add.
 */
using System.Data;
using System.Data.Common;

namespace DinoPairs.Server.Data;

/// <summary>Typed parameters, so both engines see the same types (a null text is still a text).</summary>
public static class CommandParameters
{
    public static DbCommand With(this DbCommand command, string name, string? value) => Add(command, name, DbType.String, value);
    public static DbCommand With(this DbCommand command, string name, int value) => Add(command, name, DbType.Int32, value);
    public static DbCommand With(this DbCommand command, string name, long value) => Add(command, name, DbType.Int64, value);
    public static DbCommand With(this DbCommand command, string name, double value) => Add(command, name, DbType.Double, value);

    static DbCommand Add(DbCommand command, string name, DbType type, object? value)
    {
        var parameter = command.CreateParameter();
        parameter.ParameterName = name;
        parameter.DbType = type;
        // ADO.NET represents SQL NULL as DBNull; only the string overload can bring a null here.
        parameter.Value = value ?? DBNull.Value;
        command.Parameters.Add(parameter);
        return command;
    }
}
