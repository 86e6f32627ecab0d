/*
 * Does dense linear algebra on single-precision arrays: products, inversion and two LU
 * factorisations, one with row pivoting and one without. MatrixInverse drives the pivoted path: it
 * factors the matrix once through MatrixDecompose, then has Helper solve for one column of the
 * inverse at a time. No state is kept between calls. OverwriteRowIn2DArray, SwapRows and
 * EliminateBelow write into the array they are given, so MatrixDecompose passes them a clone.
 */
namespace VerrickIntegration;

// Matrices are indexed [row, column].
public static partial class MathAndStats
{
    /// <summary>Null when the inner dimensions differ.</summary>
    public static float[,]? MatrixMultiplication(float[,] firstMatrix, float[,] secondMatrix)
    {
        var inner = firstMatrix.GetLength(1);
        if (inner != secondMatrix.GetLength(0))
        {
            return null;
        }

        var product = new float[firstMatrix.GetLength(0), secondMatrix.GetLength(1)];
        for (var row = 0; row < product.GetLength(0); row++)
        {
            for (var column = 0; column < product.GetLength(1); column++)
            {
                product[row, column] = RowTimesColumn(firstMatrix, row, secondMatrix, column, inner);
            }
        }

        return product;
    }

    /// <summary>Null when not square. A singular matrix gives infinite or NaN entries.</summary>
    public static float[,]? MatrixInverse(float[,] matrix)
    {
        MatrixDecompose(matrix, out var lum, out var perm);
        if (lum is null || perm is null)
        {
            return null;
        }

        var inverse = new float[perm.Length, perm.Length];
        for (var column = 0; column < perm.Length; column++)
        {
            // The right-hand side is a column of the identity with its rows reordered as the
            // pivoting reordered the matrix. With perm [1, 0], column 0 gives [0, 1].
            var solution = Helper(lum, Array.ConvertAll(perm, source => source == column ? 1f : 0f));
            for (var row = 0; row < perm.Length; row++)
            {
                inverse[row, column] = solution[row];
            }
        }

        return inverse;
    }

    /// <summary>LU decomposition with partial pivoting. Returns the permutation's sign, or 0 when not square.</summary>
    public static int MatrixDecompose(float[,] m, out float[,]? lum, out int[]? perm)
    {
        (lum, perm) = (null, null);
        if (!IsSquare(m, out var size))
        {
            return 0;
        }

        // Swaps and elimination work in place, so the clone keeps the caller's matrix intact.
        lum = (float[,])m.Clone();
        perm = [.. Enumerable.Range(0, size)];
        var sign = 1;
        // The last column has nothing under its diagonal, so it needs no step.
        for (var column = 0; column < size - 1; column++)
        {
            var pivot = PivotRow(lum, column);
            if (pivot != column)
            {
                // The whole row moves, including the factors of L already stored to its left, so
                // that L stays in step with perm.
                SwapRows(lum, pivot, column);
                (perm[pivot], perm[column]) = (perm[column], perm[pivot]);
                sign = -sign;
            }

            // The pivot has the largest magnitude left in its column, so at zero there is nothing
            // to clear, and dividing by it would spread NaN.
            if (lum[column, column] != 0)
            {
                // For [[1, 2], [3, 4]] the rows swap first, giving perm [1, 0] and sign -1; this
                // then leaves [[3, 4], [1/3, 2/3]].
                EliminateBelow(lum, column);
            }
        }

        return sign;
    }

    /// <summary>Solves LU·x = b for the combined matrix that <see cref="MatrixDecompose"/> gives.</summary>
    public static float[] Helper(float[,] luMatrix, float[] b)
    {
        float[] x = [.. b];
        // Forward substitution through L. Its diagonal of ones is not stored, so nothing is
        // divided here. The caller must already have put b in pivoted order.
        for (var row = 1; row < x.Length; row++)
        {
            for (var k = 0; k < row; k++)
            {
                x[row] -= luMatrix[row, k] * x[k];
            }
        }

        // Back substitution through U runs upwards, because each unknown needs those below it to
        // be final.
        for (var row = x.Length - 1; row >= 0; row--)
        {
            for (var k = row + 1; k < x.Length; k++)
            {
                x[row] -= luMatrix[row, k] * x[k];
            }

            x[row] /= luMatrix[row, row];
        }

        return x;
    }

    /// <summary>A copy of one row; zeros when there is no such row.</summary>
    public static float[] Slice2DArrayDimension(float[,] inputArray, int dimension)
    {
        var row = new float[inputArray.GetLength(1)];
        for (var column = 0; HasRow(inputArray, dimension) && column < row.Length; column++)
        {
            row[column] = inputArray[dimension, column];
        }

        return row;
    }

    /// <summary>Writes as much of a row as has a place in the matrix.</summary>
    public static float[,] OverwriteRowIn2DArray(float[,] inputArray, float[] row, int dimension)
    {
        // A missing row gives 0 columns, so nothing is written. A row shorter than the matrix
        // leaves the remaining entries as they were.
        var columns = HasRow(inputArray, dimension) ? Math.Min(row.Length, inputArray.GetLength(1)) : 0;
        for (var column = 0; column < columns; column++)
        {
            inputArray[dimension, column] = row[column];
        }

        return inputArray;
    }

    /// <summary>[L, U] without pivoting; null when not square.</summary>
    public static float[][,]? DolittleMatrixDecomposition(float[,] matrix)
    {
        if (!IsSquare(matrix, out var size))
        {
            return null;
        }

        var lower = new float[size, size];
        var upper = new float[size, size];
        // Row i of U must come before column i of L, which divides by the new upper[i, i]. Passing
        // i as the number of terms limits the sums to finished entries. [[4, 3], [6, 3]] gives the
        // U row [4, 3], then the factor 6 / 4 = 1.5, then 3 - 1.5 * 3 = -1.5.
        for (var i = 0; i < size; i++)
        {
            for (var j = i; j < size; j++)
            {
                upper[i, j] = matrix[i, j] - RowTimesColumn(lower, i, upper, j, i);
            }

            lower[i, i] = 1;
            for (var j = i + 1; j < size; j++)
            {
                lower[j, i] = (matrix[j, i] - RowTimesColumn(lower, j, upper, i, i)) / upper[i, i];
            }
        }

        return [lower, upper];
    }

    private static bool IsSquare(float[,] matrix, out int size)
    {
        size = matrix.GetLength(0);
        return size == matrix.GetLength(1);
    }

    private static bool HasRow(float[,] matrix, int row) => row >= 0 && row < matrix.GetLength(0);

    /// <summary>
    /// Adds only the first terms products, which lets a factorisation stop at the part already
    /// computed; 0 terms give 0.
    /// </summary>
    private static float RowTimesColumn(float[,] left, int row, float[,] right, int column, int terms)
    {
        var sum = 0f;
        for (var k = 0; k < terms; k++)
        {
            sum += left[row, k] * right[k, column];
        }

        return sum;
    }

    /// <summary>
    /// Searches from the diagonal down, since the rows above are finished. MaxBy keeps the first of
    /// equals, so a tie with the diagonal causes no swap.
    /// </summary>
    private static int PivotRow(float[,] matrix, int column) =>
        Enumerable.Range(column, matrix.GetLength(0) - column).MaxBy(row => Math.Abs(matrix[row, column]));

    private static void SwapRows(float[,] matrix, int first, int second)
    {
        // This copy must be taken before the next line overwrites the row.
        var kept = Slice2DArrayDimension(matrix, first);
        OverwriteRowIn2DArray(matrix, Slice2DArrayDimension(matrix, second), first);
        OverwriteRowIn2DArray(matrix, kept, second);
    }

    /// <summary>Clears the column under its pivot, leaving the factors of L in the cleared places.</summary>
    private static void EliminateBelow(float[,] lum, int column)
    {
        var size = lum.GetLength(0);
        for (var row = column + 1; row < size; row++)
        {
            // The factor is stored first because the loop below multiplies by it.
            lum[row, column] /= lum[column, column];
            for (var k = column + 1; k < size; k++)
            {
                lum[row, k] -= lum[row, column] * lum[column, k];
            }
        }
    }
}
