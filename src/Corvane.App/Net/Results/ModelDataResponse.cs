using System.Diagnostics.CodeAnalysis;

namespace Corvane.MobileApp.ServerData;

/// <summary>The answer to a server operation. Go by <see cref="hasError"/>: a failure may still carry data.</summary>
public sealed class ModelDataResponse<T>
{
    public ModelError Error { get; set; } = new();
    public T? Data { get; set; }

    [MemberNotNullWhen(false, nameof(Data))]
    public bool hasError { get; set; }

    public static ModelDataResponse<T> Success(T data) => new() { Data = data };

    public static ModelDataResponse<T> Failure(string code, string errorName, string message)
    {
        var result = new ModelDataResponse<T>();
        result.SetError(code, errorName, message);
        return result;
    }

    /// <summary>Replaces any earlier error and leaves <see cref="Data"/> alone.</summary>
    public void SetError(string code, string errorName, string message)
    {
        hasError = true;
        Error.Code = code;
        Error.Name = errorName;
        Error.Message = message;
    }

    public bool isErrorCode(string errorCode) => Error.isCoded(errorCode);

    /// <summary>This result's error, as a result of another type.</summary>
    public ModelDataResponse<TOther> AsFailureOf<TOther>() => new() { hasError = true, Error = Error };
}
